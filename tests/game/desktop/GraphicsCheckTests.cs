/*
 * Checks which driver version texts GraphicsCheck.IsEnoughOpenGl accepts, given as ASCII bytes.
 * The bar is 3.3, and the minor part counts as a whole number, so 3.10 passes where 3.2 fails.
 * Both numbers must lead the text, and an overlong one is refused, however large.
 */
using System.Text;
using Whistlestop.Startup;

namespace Game.Tests.Desktops;

public sealed class GraphicsCheckTests
{
    /// <summary>Versions as drivers report them, and whether the window can draw with them.</summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", true)]
    [InlineData("3.3.0 NVIDIA 535.54.03", true)]
    [InlineData("3.3", true)]
    [InlineData("3.10 Mesa", true)]
    [InlineData("10.0", true)]
    [InlineData("3.2 Mesa 10.1", false)]
    [InlineData("2.1 Mesa 22.3.6", false)]
    [InlineData("OpenGL ES 3.2 Mesa", false)]
    [InlineData("3", false)]
    [InlineData("3.", false)]
    [InlineData("9999999.9", false)]
    [InlineData("", false)]
    public void The_version_that_a_driver_reports_is_read_from_its_first_two_numbers(string version, bool isEnough) =>
        Assert.Equal(isEnough, GraphicsCheck.IsEnoughOpenGl(Encoding.ASCII.GetBytes(version)));
}
