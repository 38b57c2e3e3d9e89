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
        Assert.Equal(["Information: written once there is room"], written);
        folder.Delete(recursive: true);
    }
}
