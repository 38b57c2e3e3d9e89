/*
 * Tweens the own material of one of two renderers that name the same material file, and checks
 * that the other still has the file's values.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ModelRendererTests
{
    [Fact]
    public void Changing_a_renderers_own_material_leaves_those_who_shared_it_alone()
    {
        using var loop = new TestLoop();
        loop.Write("materials/ember", "floats: { glow: 0.5 }");
        const string Rock = "components: { ModelRenderer: { material: materials/ember } }";
        var (changed, other) = (loop.Copy(Rock).Get<ModelRenderer>(), loop.Copy(Rock).Get<ModelRenderer>());

        // Both tweens last 0.2 s and the loop runs for 0.3 s, so the end values can be compared
        // exactly.
        changed.OwnMaterial.TweenFloat(Material.Glow, 0, 0.2f);
        changed.OwnMaterial.TweenAlpha(0, 0.2f);
        loop.Run(0.3f);

        Assert.Equal((0, 0), (changed.Material.GetFloat(Material.Glow), changed.Material.Color.A));
        Assert.Equal((0.5f, 1), (other.Material.GetFloat(Material.Glow), other.Material.Color.A));
    }
}
