using System.Diagnostics;
using Autopilot.Measuring;
using Autopilot.Running;
using Core.SaveLoad.Format;
using GameResources.Data;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>
/// Launches the built game from a save whose last tile opens as it starts, which records that in the analytics log, with
/// a log in its place that cannot be taken up as it stands, or that is a second name of a player's file.
/// </summary>
/// <remarks>
/// Each launch must save the opened tile within seconds, as it does with a sound log, stop when told to, say one line
/// about the log and nothing else, and leave the log kept whole beside a new one, or the player's file untouched.
/// </remarks>
internal static class LogTrial
{
    private const string LogName = "analytics.jsonl";
    private const string Kept = "analytics.damaged-1.jsonl";
    private const string PlayersText = "the player's own\nno line break at the end";

    /// <summary>From the launch: a sound log's takes some 3 s on a quiet machine.</summary>
    private static readonly TimeSpan SavedWithin = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan QuitWithin = TimeSpan.FromSeconds(10);

    private static readonly string[] Cases =
    [
        "2 GB, sparse, with no line end",
        "16 MB of zero bytes after its lines",
        "a second name of a player's file",
    ];

    internal static void Run()
    {
        var (paid, opened) = OpenIsland.MakeSaveOfLastPayment();
        var wood = SaveReader.Read(paid).PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value;
        var openedGame = SaveReader.Read(opened);
        openedGame.PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value = wood;
        var expected = FaultTrial.Progress(openedGame);

        List<string> failures = [];
        foreach (var log in Cases)
        {
            using var game = new GameProcess(paid);
            var failure = Try(game, log, expected);
            Console.WriteLine($"A log of {log}: {failure ?? "held"}");
            if (failure is not null)
            {
                failures.Add($"A log of {log}: {failure}");
            }
        }

        Require(failures.Count == 0, string.Join('\n', failures));
    }

    /// <returns>Why the launch did not hold, or null.</returns>
    private static string? Try(GameProcess game, string log, byte[] expected)
    {
        var path = Path.Combine(game.DataFolder, LogName);
        var players = Path.Combine(game.DataFolder, "..", "notes.txt");
        long length = Place(log, path, players);
        try
        {
            var clock = Stopwatch.StartNew();
            game.Launch();
            game.WaitFor("the opened tile to be saved", () => clock.Elapsed > SavedWithin || Saved(game, expected));
            Require(
                Saved(game, expected),
                $"The opened tile was not saved within {SavedWithin.TotalSeconds} s of the launch."
            );
            var saved = clock.Elapsed;
            var code = game.Quit(QuitWithin);
            Require(code == 0, $"The game ended with exit code {code} when told to stop.");
            Require(
                game.Lines.Count == 1 && game.Lines[0].Contains(LogName),
                $"The game said {game.Lines.Count} lines where one about the log was due:\n{string.Join('\n', game.Lines)}"
            );
            if (log.Contains("second name"))
            {
                Require(File.ReadAllText(players) == PlayersText, "The player's file was written into.");
            }
            else
            {
                var kept = new FileInfo(Path.Combine(game.DataFolder, Kept));
                Require(kept.Exists && kept.Length == length, $"The log was not kept whole as {Kept}.");
                var lines = File.ReadAllLines(path);
                Require(lines is [var line] && line.Contains("tile_complete"), "The new log does not hold the event.");
            }

            Console.WriteLine($"Saved {saved.TotalSeconds:F1} s after the launch, and said: {game.Lines[0]}");
            return null;
        }
        catch (Exception fault) when (fault is TrialFailedException or TimeoutException or IOException)
        {
            return fault.Message;
        }
        finally
        {
            File.Delete(players);
        }
    }

    private static bool Saved(GameProcess game, byte[] expected)
    {
        try
        {
            return game.HasSaved
                && FaultTrial.Progress(SaveReader.Read(File.ReadAllBytes(game.SavePath))).SequenceEqual(expected);
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException)
        {
            // Caught between the write and the rename.
            return false;
        }
    }

    /// <returns>The log's length.</returns>
    private static long Place(string log, string path, string players)
    {
        File.WriteAllText(players, PlayersText);
        if (log.Contains("second name"))
        {
            Tool.Run("ln", players, path);
            return PlayersText.Length;
        }

        using var file = new FileStream(path, FileMode.CreateNew);
        file.Write("{\"key\":1}\n"u8);
        if (log.StartsWith("2 GB"))
        {
            file.Write("{\"key\":"u8);
            file.SetLength(2L << 30);
        }
        else
        {
            file.Write(new byte[16 << 20]);
        }

        return file.Length;
    }
}
