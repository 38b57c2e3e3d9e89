/*
 * Plays the visual effects on copied objects and reads the result from the image's colour or the
 * renderer's material after a known time. The durations in the content decide how long each test
 * runs, so the two must be changed together.
 */
using Core.Effects;
using Engine.Rendering;
using Engine.UI;
using Quarn.Behaviours;

namespace Game.Tests.Foundation;

public sealed class EffectTests
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0.8f)]
    public void A_second_flash_cuts_the_first_unless_told_not_to(bool cantPlayOver, float alphaLater)
    {
        using var loop = new TestLoop();
        var image = loop.Copy(
            "components: { UIRect: {}, Image: {}, ImageFlicker: { image: ., duration: 0.5, maxFlickAlpha: 0.8 } }"
        );
        // The alpha climbs to 0.8 in the first 0.5 seconds and falls back in the next 0.5. At the
        // peak, a refused second flash lets the first fade to 0 by one second, while an accepted
        // one starts over and is at 0.8 by then.
        image.Get<ImageFlicker>().Flick();
        loop.Run(0.5f);

        image.Get<ImageFlicker>().Flick(cantPlayOver);
        loop.Run(0.5f);
        Assert.Equal(alphaLater, image.Get<Image>().Color.A, 0.01f);

        loop.Run(0.6f);
        Assert.Equal(0, image.Get<Image>().Color.A);
    }

    [Fact]
    public void Blending_scrolling_and_flashing_leave_the_shared_material_alone()
    {
        using var loop = new TestLoop();
        var shared = ContentLibrary.Current.Load<Material>(loop.Write("materials/rock", "color: 808080"));
        var rock = loop.Copy(
            """
            components:
              ModelRenderer: { material: materials/rock }
              MaterialTextureBlender: { renderer: ., propertyName: glow, blendDuration: 0.5 }
              UVscroll: { scrollSpeedY: 0.25 }
              MaterialAlphaFlicker: { flickRenderer: ., flickMaterial: materials/rock, flickDuration: 0.2 }
            """
        );
        var renderer = rock.Get<ModelRenderer>();
        rock.Get<MaterialTextureBlender>().Initialize();
        rock.Get<MaterialAlphaFlicker>().Initialize();

        rock.Get<MaterialTextureBlender>().SetBlend(0.25f);
        rock.Get<MaterialAlphaFlicker>().Flick();
        loop.Run(2);

        Assert.Equal(0.25f, renderer.Material.GetFloat(Material.Glow));
        // The vertical offset is the speed of 0.25 over 2 seconds, which makes 0.5.
        Assert.True(Vector2.Distance(new Vector2(1, 0.5f), renderer.Material.TextureOffset) < 0.001f);
        Assert.Equal(0, renderer.Overlays[0].Color.A);
        // The shared material keeps its starting values, so other models using it do not change
        // along with this rock.
        Assert.Equal((1f, Vector2.Zero, 1f), (shared.GetFloat(Material.Glow), shared.TextureOffset, shared.Color.A));
    }
}
