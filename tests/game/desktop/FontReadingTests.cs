using System.Diagnostics;
using Autopilot;
using Autopilot.Enduring;
using SkiaSharp;
using Whistlestop.UI;

namespace Game.Tests.Desktops;

public sealed class FontReadingTests
{
    /// <summary>A font of the system's with composite glyphs and a large map of letters, where there is one.</summary>
    private const string SystemFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly string GameFont = Path.Combine(Repository.ContentFolder, "fonts", "LilitaOne.ttf");

    /// <summary>The game as the same build made it, which reads fonts apart in a mode of its own.</summary>
    private static readonly string Game = Path.Combine(
        Path.GetDirectoryName(Repository.ContentFolder)!,
        "src/desktop",
        Path.GetRelativePath(
            Path.Combine(Path.GetDirectoryName(Repository.ContentFolder)!, "tests/game"),
            AppContext.BaseDirectory
        ),
        "Whistlestop"
    );

    private static readonly int[] GameLetters = [.. Enumerable.Range(' ', 'z' - ' ' + 1)];

    /// <summary>Letters of many scripts, with the large operators of mathematics, whose boxes are tall.</summary>
    private static readonly int[] Sample =
    [
        .. Enumerable.Range(' ', 0x7F - ' '),
        .. Enumerable.Range(0xC0, 0x40),
        .. Enumerable.Range(0x391, 0x40),
        .. Enumerable.Range(0x410, 0x40),
        .. Enumerable.Range(0x2200, 0x100),
        .. Enumerable.Range(0x2A00, 0x100),
        .. Enumerable.Range(0x2700, 0xC0),
        .. Enumerable.Range(0x4E00, 0x80),
        .. Enumerable.Range(0x1D400, 0x100),
    ];

    public static TheoryData<string, int> SystemFaces()
    {
        var data = new TheoryData<string, int>();
        foreach (var (file, index) in Installed())
        {
            data.Add(file, index);
        }

        return data;
    }

    /// <summary>No sound font is called damaged: every one installed here gives its letters.</summary>
    [Theory]
    [MemberData(nameof(SystemFaces))]
    public void Every_installed_font_is_read(string file, int index)
    {
        using var face = SKTypeface.FromFile(file, index);
        Assert.NotNull(face);

        var letters = GlyphReader.Read(face, Sample);

        Assert.Contains(letters, letter => letter is { Coverage: not null });
    }

    /// <summary>Read apart, the game's font gives the letters that the reader gives in the test's own process.</summary>
    [Fact]
    public void A_font_read_apart_gives_the_same_letters()
    {
        using var face = SKTypeface.FromFile(GameFont);
        var inside = GlyphReader.Read(face, GameLetters);

        var apart = FontWorker.Read(GameFont, GameLetters, fallBack: false, Game);

        Assert.Null(apart.Fault);
        Assert.Equal(GameLetters.Length, apart.Found.Count);
        foreach (var found in apart.Found)
        {
            var letter = inside[found.Code - ' ']!;
            Assert.Equal(
                (letter.Width, letter.Height, letter.OffsetX, letter.OffsetY, letter.Advance),
                (
                    found.Letter.Width,
                    found.Letter.Height,
                    found.Letter.OffsetX,
                    found.Letter.OffsetY,
                    found.Letter.Advance
                )
            );
            Assert.Equal(letter.Coverage, found.Letter.Coverage);
        }
    }

    /// <summary>Letters that the game's font lacks come from the system's fonts; one that no font has is not found.</summary>
    [Fact]
    public void Missing_letters_come_from_the_system()
    {
        Assert.SkipUnless(File.Exists(SystemFont), $"There is no {SystemFont} here.");
        int[] letters = ['Ж', 'é', 0xE0FF];

        var read = FontWorker.Read(GameFont, letters, fallBack: true, Game);

        Assert.Null(read.Fault);
        Assert.Equal(['é', 'Ж'], read.Found.Select(found => found.Code).Order());
    }

    /// <summary>
    /// Every damage of structure, of the game's font and of the system's, is read apart within the bound: either the
    /// font is called damaged with a reason, or its letters are given. None ends the test run or holds it.
    /// </summary>
    [Theory]
    [InlineData("game")]
    [InlineData("system")]
    public void Damaged_fonts_are_told_or_read_within_the_bound(string which)
    {
        var path = which == "game" ? GameFont : SystemFont;
        Assert.SkipUnless(File.Exists(path), $"There is no {path} here.");
        var folder = Directory.CreateTempSubdirectory("whistlestop-damaged-font");
        var (told, read) = (new List<string>(), 0);
        try
        {
            var font = Path.Combine(folder.FullName, "damaged.ttf");
            foreach (var (damage, bytes, length) in FontDamage.Structural(File.ReadAllBytes(path), 'H'))
            {
                using (var file = File.Create(font))
                {
                    file.Write(bytes);
                    file.SetLength(length);
                }

                var clock = Stopwatch.StartNew();
                var reading = FontWorker.Read(font, GameLetters, fallBack: false, Game);

                // The bound is two seconds of a core; what is over it is the time that a busy machine adds.
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{damage} took {clock.Elapsed}.");
                if (reading.Fault is { } fault)
                {
                    Assert.False(string.IsNullOrWhiteSpace(fault), damage);
                    told.Add($"{damage}: {fault}");
                }
                else
                {
                    read++;
                }
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        Assert.Contains(told, line => line.Contains("holds no font that can be read"));
        Assert.Contains(told, line => line.Contains("more than any letter does"));
        Assert.True(read > 0);
    }

    /// <summary>A font whose outlines cannot be read gives no letters, rather than letters without ink, so that the
    /// letters are taken from the next font that has them.</summary>
    [Theory]
    [InlineData("its outlines said to lie 4 GB away")]
    [InlineData("the 'glyf' table missing")]
    public void A_font_whose_outlines_cannot_be_read_gives_no_letters(string damage)
    {
        Assert.SkipUnless(File.Exists(SystemFont), $"There is no {SystemFont} here.");
        var folder = Directory.CreateTempSubdirectory("whistlestop-damaged-font");
        try
        {
            var font = Path.Combine(folder.FullName, "damaged.ttf");
            File.WriteAllBytes(
                font,
                FontDamage.Structural(File.ReadAllBytes(SystemFont), 'П').First(each => each.Damage == damage).Font
            );

            var read = FontWorker.Read(font, ['П', 'H', ' '], fallBack: false, Game);

            Assert.Equal([' '], read.Found.Select(found => found.Code));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A reading that works past its bound is stopped, and what it was reading is damage. The font is one
    /// whose letters take some 0.3 s of work.</summary>
    [Fact]
    public void A_reading_past_its_bound_is_stopped()
    {
        var folder = Directory.CreateTempSubdirectory("whistlestop-damaged-font");
        try
        {
            var font = Path.Combine(folder.FullName, "slow.ttf");
            File.WriteAllBytes(
                font,
                FontDamage
                    .Structural(File.ReadAllBytes(GameFont), 'H')
                    .First(each => each.Damage.StartsWith("every letter"))
                    .Font
            );

            var read = FontWorker.Read(font, GameLetters, fallBack: false, Game, work: TimeSpan.FromMilliseconds(100));

            Assert.Contains("took more than 0.1 s of work", read.Fault);
            Assert.True(read.Found.Count < GameLetters.Length);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static List<(string, int)> Installed()
    {
        try
        {
            using var list = Process.Start(
                new ProcessStartInfo("fc-list", [":", "file", "index"]) { RedirectStandardOutput = true }
            )!;
            var output = list.StandardOutput.ReadToEnd();
            list.WaitForExit();
            return
            [
                .. output
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => line.Split(": :index="))
                    .Where(parts => parts.Length == 2)
                    .Select(parts => (parts[0], int.Parse(parts[1].Trim())))
                    .Distinct(),
            ];
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return [];
        }
    }
}
