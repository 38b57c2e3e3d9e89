/*
 * Checks where LineBreaks.Wrap breaks text, and the line count and greatest width it returns with
 * it.
 */
using Whistlestop.UI;

namespace Game.Tests.Desktops;

public sealed class LineBreaksTests
{
    /// <summary>Lines of at most ten letters, each a font size wide; a break shows as a bar.</summary>
    [Theory]
    [InlineData("fits", "fits")]
    [InlineData("save file cannot be opened", "save file|cannot be|opened")]
    [InlineData("/home/player/Save.dat", "/home/|player/|Save.dat")]
    [InlineData("/tmp/aaaaaaaaaaaaaaaaaaaaaaaaa/Save.dat", "/tmp/|aaaaaaaaaa|aaaaaaaaaa|aaaaa/|Save.dat")]
    [InlineData("the file bbbbbbbbbbbbbbbbbbbbbb is gone", "the file|bbbbbbbbbb|bbbbbbbbbb|bb is gone")]
    [InlineData("Пользователь/Документы", "Пользовате|ль/|Документы")]
    public void A_line_breaks_after_a_space_or_a_slash_and_a_word_too_wide_wherever_it_must(string text, string broken)
    {
        // Measuring by length makes the limit ten letters: "/home/" and "player/" would be 13
        // together, so they part.
        var (lines, count, widest) = LineBreaks.Wrap(text, 10, line => line.Length);

        // A space at a break is dropped, while a slash stays at the end of its line.
        Assert.Equal(broken, lines.Replace('\n', '|'));
        Assert.Equal(broken.Split('|').Length, count);
        Assert.Equal(broken.Split('|').Max(line => line.Length), widest);
        Assert.All(lines.Split('\n'), line => Assert.InRange(line.Length, 1, 10));
    }
}
