/*
 * Checks that logging neither stops the game nor breaks a line. One test runs a MainLoop whose log
 * writer throws at first, and shows that the loop still records its failure and later lines are
 * written. The other sends paths through a message, an exception and Log.Printable, and expects
 * the same escaped text from all three.
 */
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Loop;

public sealed class LineLoggerTests
{
    [Fact]
    public void A_log_that_cannot_be_written_drops_its_lines_and_play_goes_on()
    {
        var written = new List<string>();

        // A full disk, and a standard error that was closed before the game started.
        var failures = new Queue<Exception>([
            new IOException("No space left on device"),
            new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
        ]);
        var folder = Directory.CreateTempSubdirectory("whistlestop-test-");
        using var loop = new MainLoop(
            new LoopSettings
            {
                ContentFolder = folder.FullName,
                DataFolder = folder.FullName,
                Logger = new LineLogger(
                    LogLevel.Information,
                    line =>
                    {
                        // Each failure is thrown once, so the first two writes are lost and the
                        // third reaches the list.
                        if (failures.TryDequeue(out var failure))
                        {
                            throw failure;
                        }

                        written.Add(line);
                    }
                ),
            }
        );

        // The guard that logs a fault and the line of giving up both write to the log.
        Guarded.Run(() => throw new InvalidOperationException("a fault in play"));
        loop.Fail("The game cannot go on.");
        Assert.Equal("The game cannot go on.", loop.Failure);

        Log.Info("written once there is room");
        // Dropped lines are not tried again: neither the fault in play nor the giving up turns up
        // here.
        Assert.Equal(["Information: written once there is room"], written);
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Printable letters beyond ASCII pass unchanged, while a line break becomes a backslash and an
    /// n. char.IsControl is false for U+2028 and U+2029, so their escaping is covered by the exact
    /// comparisons and not by the check on each letter.
    /// </summary>
    [Theory]
    [InlineData("/home/jos\u00e9/.local/share", "/home/jos\u00e9/.local/share")]
    [InlineData("/tmp/two\nlines/Whistlestop", @"/tmp/two\nlines/Whistlestop")]
    [InlineData("a\r\tb\u001b[31mred\u007f", @"a\r\tb\u001B[31mred\u007F")]
    [InlineData("\u0085next\u2028line\u2029para", @"\u0085next\u2028line\u2029para")]
    public void Every_entry_is_one_line_with_its_control_characters_escaped(string path, string written)
    {
        var lines = new List<string>();
        var logger = new LineLogger(LogLevel.Information, lines.Add);
        logger.Log(LogLevel.Error, default, $"cannot be opened: {path}", null, static (text, _) => text);
        // The message is empty here, so the exception's own text follows the level directly.
        logger.Log(LogLevel.Error, default, "", new IOException($"bad {path}"), static (text, _) => text);

        Assert.Equal($"Error: cannot be opened: {written}", lines[0]);
        Assert.StartsWith($"Error: System.IO.IOException: bad {written}", lines[1]);
        Assert.All(lines, line => Assert.DoesNotContain(line, letter => char.IsControl(letter)));
        Assert.Equal(written, Log.Printable(path));
    }
}
