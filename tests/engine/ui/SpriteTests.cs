/*
 * Loads sprites from YAML and reads single pixels back to check how their layers are drawn. One
 * test covers flat shapes and erasing, the other a portrait rendered from models. Both read
 * through PixelOf, whose rows count down from the top although a layer's y points up.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SpriteTests
{
    private static readonly (int, int, int, int) Red = (255, 0, 0, 255);
    private static readonly (int, int, int, int) White = (255, 255, 255, 255);

    [Fact]
    public void Layers_stack_with_y_up_and_their_edges_fade_without_darkening()
    {
        using var loop = new TestLoop();
        var texture = loop.Load<Sprite>(
            """
            type: Sprite
            size: 64
            layers:
              - { type: Circle, radius: 30, color: ff0000 }
              - { type: Polygon, points: [[-8, 0], [8, 0], [0, 12]], at: [0, 10] }
              - { type: RoundedRect, size: 8, at: [0, -16], erases: true }
            """
        ).Texture;

        // The layers' origin is pixel 32, 32. The triangle covers y from 10 to 22, so y = 14 is
        // row 32 - 14 = 18; the eraser around y = -16 clears row 48.
        Assert.Equal((Red, White, 0), (PixelOf(texture, 32, 32), PixelOf(texture, 32, 18), PixelOf(texture, 32, 48).A));
        var edge = texture.Pixels.Chunk(4).Where(pixel => pixel[3] is > 0 and < 255).ToList();
        Assert.NotEmpty(edge);
        // Red and white both hold 255 in the red channel, so a smaller value on a half-covered
        // pixel would mean that black was mixed in.
        Assert.All(edge, pixel => Assert.Equal(255, pixel[0]));
    }

    [Fact]
    public void A_portrait_shows_the_front_of_its_models_as_large_as_fits_inside_its_outline()
    {
        using var loop = new TestLoop();
        // Red covers x from 0.5 to 1.5 in front of blue's -1.5 to 1.5, so it hides only one side
        // of blue.
        loop.Write("models/red", "shapes: [{ box: 1, color: ff0000 }]");
        loop.Write("models/blue", "shapes: [{ box: 3, color: 0000ff }]");
        var texture = loop.Load<Sprite>(
            """
            type: Sprite
            size: 64
            layers:
              - type: Portrait
                models: [{ model: models/red, position: [1, 0, 5] }, { model: models/blue }]
                yaw: 0
                pitch: 0
                outline: 4
            """
        ).Texture;

        // Facing the viewer, a model has its right hand, +x, on the left.
        Assert.True(PixelOf(texture, 14, 32) is { R: > 128, B: 0 });
        Assert.True(PixelOf(texture, 50, 32) is { R: 0, B: > 128 });
        Assert.Equal((White, 0), (PixelOf(texture, 3, 32), PixelOf(texture, 0, 0).A));
    }

    private static (int R, int G, int B, int A) PixelOf(Texture texture, int x, int y)
    {
        // Pixels take four bytes each: 32, 18 in a texture 64 wide starts at (18 * 64 + 32) * 4 =
        // 4736.
        var pixel = texture.Pixels.AsSpan((y * texture.Width + x) * 4);
        return (pixel[0], pixel[1], pixel[2], pixel[3]);
    }
}
