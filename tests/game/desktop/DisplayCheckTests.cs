using System.Runtime.Versioning;
using Whistlestop.Startup;

namespace Game.Tests.Desktops;

/// <remarks>The display is reached through the X library, which Linux alone has.</remarks>
[SupportedOSPlatform("linux")]
public sealed class DisplayCheckTests
{
    /// <summary>What DISPLAY holds, and the end of the one line that the game gives up with.</summary>
    [Theory]
    [InlineData(null, "needs a display to open its window on, and found none.")]
    [InlineData("", "needs a display to open its window on, and found none.")]
    [InlineData(":abc", "on the display :abc: that is not a display's name.")]
    [InlineData("no-colon", "on the display no-colon: that is not a display's name.")]
    [InlineData(":零", "on the display :零: that is not a display's name.")]
    [InlineData(":4999", "on the display :4999: no display server answers there.")]
    public void The_line_names_the_display_tried_and_why_it_cannot_be_used(string? display, string ending)
    {
        var line = DisplayCheck.MissingDisplay(display);

        Assert.NotNull(line);
        Assert.StartsWith("Whistlestop ", line);
        Assert.EndsWith(ending, line);
    }
}
