using Whistlestop.UI;

namespace Game.Tests.Desktops;

public sealed class PointerTests
{
    /// <summary>
    /// Presses as the window reported them, at the desktop's scale and the window's size in pixels at the time, and the
    /// interface's pixel under each, from the bottom left. X11 and Windows give the mouse in pixels, macOS in points.
    /// </summary>
    [Theory]
    [InlineData("unscaled, as it opens", 1, false, 540, 960, 270, 885, 270, 75)]
    [InlineData("at 1.5, as it opens", 1.5, false, 810, 1440, 405, 1327, 405, 113)]
    [InlineData("at 1.5, cut down by the window manager", 1.5, false, 810, 1049, 100, 100, 100, 949)]
    [InlineData("at 1.5, fitted to its screen", 1.5, false, 567, 1008, 378, 871, 378, 137)]
    [InlineData("at 1.5, resized", 1.5, false, 700, 1000, 600, 900, 600, 100)]
    [InlineData("at 1.5, maximised", 1.5, false, 1920, 1055, 1919, 0, 1919, 1055)]
    [InlineData("at 2, maximised", 2, false, 3840, 2129, 3000, 1769, 3000, 360)]
    [InlineData("at 2, full screen", 2, false, 3840, 2160, 0, 2160, 0, 0)]
    [InlineData("at 1.25, resized", 1.25, false, 333, 777, 111, 222, 111, 555)]
    [InlineData("at 2 in points, as it opens", 2, true, 1080, 1920, 270, 480, 540, 960)]
    [InlineData("at 1.5 in points, resized", 1.5, true, 1050, 1500, 100, 900, 150, 150)]
    public void A_press_lands_on_the_interface_under_the_pointer(
        string when,
        float scale,
        bool isInPoints,
        int width,
        int height,
        float mouseX,
        float mouseY,
        float expectedX,
        float expectedY
    )
    {
        var place = InputReader.ToInterface(
            new Vector2(mouseX, mouseY),
            new Vector2(width, height),
            new Vector2(scale),
            isInPoints
        );

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), place) < 0.01f, $"{when}: {place}");
    }
}
