using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Autopilot.Measuring;
using Autopilot.Playing;
using Autopilot.Running;
using Characters;
using Core.SaveLoad;
using Core.SaveLoad.Format;
using Quests.Data;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>Plays on while the data folder takes no writes, or takes them slowly.</summary>
public static class DiskTrial
{
    /// <summary>Time enough for the next automatic save.</summary>
    private const float SaveSeconds = 1.5f;

    /// <summary>
    /// Plays from the launch up to a quest on a quick disk, and again on one whose flush takes that long: no frame of the
    /// level may wait for the disk, and the game must go exactly as it did.
    /// </summary>
    /// <returns>What the slow disk's run showed, in words.</returns>
    /// <param name="isInRealTime">
    /// Whether the slow run holds each frame to its real time, so that checks come a second apart as in play; otherwise
    /// it goes as fast as it can, and the disk has only a few writes to keep up with.
    /// </param>
    public static string PlayOnSlowDisk(Func<GameRun> launch, QuestId until, TimeSpan flush, bool isInRealTime)
    {
        var quick = PlayAndWatch(launch, until, TimeSpan.Zero, isInRealTime: false);
        var slow = PlayAndWatch(launch, until, flush, isInRealTime);
        Require(
            slow.Longest < flush / 4,
            $"A frame took {slow.Longest.TotalSeconds:F2} s on a disk that takes {flush.TotalSeconds} s to flush."
        );
        Require(slow.Flushes > 1, "The level hardly saved.");
        Require(slow.Frames == quick.Frames && slow.Save.SequenceEqual(quick.Save), "The game went otherwise.");
        return $"the longest frame of play took {slow.Longest.TotalMilliseconds:F0} ms over {slow.Frames} frames and "
            + $"{slow.Flushes} writes on a disk that takes {flush.TotalSeconds} s to flush, and the game went as on a quick one";
    }

    /// <summary>
    /// Has the game save under the system's tracer, and requires that each rename of the save is followed by a flush of
    /// its folder, without which a power cut can bring back the save before.
    /// </summary>
    public static void RequireFolderFlushedAfterRename(string folder)
    {
        var log = Path.Combine(folder, "calls.log");
        var start = new ProcessStartInfo("strace")
        {
            ArgumentList = { "-f", "-qq", "-o", log, "-e", "trace=openat,rename,renameat,renameat2,fsync" },
            Environment = { ["TMPDIR"] = folder, ["TMP"] = folder },
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Autopilot"));
        start.ArgumentList.Add("play");
        using var tracer = Process.Start(start)!;
        var renames = 0;
        try
        {
            for (var clock = Stopwatch.StartNew(); renames < 3 && clock.Elapsed < TimeSpan.FromMinutes(2); )
            {
                tracer.WaitForExit(100);
                renames = TracedCalls.Read(log).Count(line => IsRename(line.Call));
            }
        }
        finally
        {
            tracer.Kill(entireProcessTree: true);
            tracer.WaitForExit();
        }

        // The last rename's folder may still be being flushed as the tracer stops, on a busy disk for a while.
        var calls = TracedCalls.Read(log);
        Require(calls.Count(call => IsRename(call.Call)) > 1, "The game never saved under the tracer.");
        foreach (
            var (rename, at) in calls
                .Select((call, at) => (call, at))
                .Where(call => IsRename(call.call.Call))
                .SkipLast(1)
        )
        {
            var folderName = Regex.Match(rename.Call, @"""([^""]*)/Save\.dat""\) = 0$").Groups[1].Value;
            var after = calls
                .Skip(at + 1)
                .Where(call => call.Thread == rename.Thread)
                .TakeWhile(call => !IsRename(call.Call))
                .Select(call => call.Call)
                .ToList();
            var opened = after
                .Select(call =>
                    Regex.Match(
                        call,
                        $@"^openat\(AT_FDCWD, ""{Regex.Escape(folderName)}"", [^)]*O_DIRECTORY[^)]*\) = (\d+)$"
                    )
                )
                .FirstOrDefault(match => match.Success);
            Require(
                folderName != "" && opened is not null && after.Contains($"fsync({opened.Groups[1].Value}) = 0"),
                $"The folder was not flushed after {rename.Call}"
            );
        }

        static bool IsRename(string call) => call.StartsWith("rename") && call.Contains("Save.dat.tmp");
    }

    /// <summary>Plays up to a quest with the folder broken, mends it, and launches the game again on what it then saves.</summary>
    /// <param name="reason">What the window gives as the reason why progress is not being saved.</param>
    public static void PlayThroughOutage(
        GameRun run,
        QuestId until,
        Action breakFolder,
        Action mendFolder,
        string reason
    )
    {
        var (before, opened) = (run.Save!, OpenTiles());
        breakFolder();
        new Pilot(run).PlayUntil(() => Level.Current is { IsFreePlay: true } level && level.Quest == until);
        run.Stand(2 * SaveSeconds);
        Require(OpenTiles() > opened, "No tile was opened meanwhile.");
        Require(run.Save!.SequenceEqual(before), "The old save did not stay as it was.");
        RequireNoticeOfFailure(reason);
        Require(TakeFailures(run) > 0, "No failure was logged.");

        // The player does nothing more, so only the game's own retry can save what has been won.
        mendFolder();
        StandUntilHeard(run);
        Require(App.Notice is null, "The window still says that progress is not being saved.");
        opened = OpenTiles();
        run.Relaunch();
        run.Resume();
        Require(Level.Current!.Quest == until && OpenTiles() == opened, "Saving did not resume.");
        RequireNone(run.Errors);
    }

    /// <summary>Chooses the character with the folder broken, mends it, and requires that the level saves the choice.</summary>
    public static void ChooseThroughOutage(
        GameRun run,
        CharacterGender character,
        Action breakFolder,
        Action mendFolder,
        string reason
    )
    {
        breakFolder();
        new Pilot(run, character).PlayUntil(() => Level.Current is { IsFreePlay: true });
        run.Stand(2 * SaveSeconds);
        Require(run.Save is null, "A save appeared on the broken folder.");
        RequireNoticeOfFailure(reason);

        // The choice and the level's tries after it are one run of failures, told once.
        Require(TakeFailures(run) == 1, "The failed choice was not told in one line.");

        // Only the level's own retry can save the choice now.
        mendFolder();
        StandUntilHeard(run);
        Require(SaveReader.Read(run.Save!).PlayerSaveData.Gender == character, "The choice was not saved.");
        Require(App.Notice is null, "The window still says that progress is not being saved.");
        RequireNone(run.Errors);
    }

    /// <summary>
    /// Launches again on a damaged save in a folder that then takes no writes: the game must stop on one line, and leave
    /// the file as it is.
    /// </summary>
    public static void StopOnDamageThatCannotBeSetAside(GameRun run, Action breakFolder)
    {
        var damaged = "no save of the game"u8.ToArray();
        _ = run.Save;
        File.WriteAllBytes(SavesPath.SaveFilePath, damaged);
        breakFolder();
        run.Relaunch();
        for (var frame = 0; frame < 10; frame++)
        {
            run.Step();
        }

        var folder = Path.GetDirectoryName(SavesPath.SaveFilePath)!;
        var line = App.Failure ?? "";
        Require(
            line.Contains("cannot be set aside") && !line.Contains('\n'),
            $"The game did not stop on one line: {line}"
        );
        Require(File.ReadAllBytes(SavesPath.SaveFilePath).SequenceEqual(damaged), "The damaged save was changed.");
        Require(Directory.GetFiles(folder, "*damaged*").Length == 0, "The damaged save was copied.");
        run.Errors.RemoveAll(error => error.EndsWith(line));
        RequireNone(run.Errors);
    }

    /// <summary>Takes the failures to save from the errors, each of which must be one line naming the file.</summary>
    /// <returns>How many different ones there were.</returns>
    private static int TakeFailures(GameRun run)
    {
        var failures = run.Errors.FindAll(error => error.Contains("could not be saved"));
        var told = $"{SavesPath.SaveFilePath} cannot be written.";
        Require(
            failures.TrueForAll(failure => failure.Contains(told) && !failure.Contains('\n')),
            $"A failure to save was not told in one line naming the file: {failures.Find(failure => !failure.Contains(told) || failure.Contains('\n'))}"
        );
        return run.Errors.RemoveAll(failures.Contains);
    }

    /// <summary>
    /// Stands until a check has handed over a write, lets the disk finish it, and stands until the check after has heard
    /// how it went: in play a second of real time passes between checks, but here it may take only a few milliseconds.
    /// </summary>
    private static void StandUntilHeard(GameRun run)
    {
        run.Stand(SaveSeconds);
        _ = run.Save;
        run.Stand(SaveSeconds);
    }

    private static void RequireNoticeOfFailure(string reason) =>
        Require(
            App.Notice == $"Progress is not being saved: {reason}.",
            $"The window did not say that progress is not being saved because {reason}: {App.Notice}"
        );

    /// <summary>Slows every flush of the running game's save writer to that long.</summary>
    /// <returns>How many flushes have ended so far.</returns>
    public static Func<int> SlowFlush(TimeSpan flush)
    {
        var flushes = 0;
        var saves = (BinarySaveLoadSystem)Scene.Application.Container.Resolve<ISaveLoadSystem>();
        saves.Writer.FlushToDisk = file =>
        {
            Thread.Sleep(flush);
            file.Flush(flushToDisk: true);
            Interlocked.Increment(ref flushes);
        };
        return () => flushes;
    }

    internal static void Run()
    {
        using var run = new GameRun(new RunOptions());
        var (folder, pilot) = (App.DataFolder, new Pilot(run));
        var ballast = Path.Combine(folder, "ballast");
        Tool.Run("mount", "-t", "tmpfs", "-o", "size=64k", "none", folder);
        try
        {
            ChooseThroughOutage(
                run,
                CharacterGender.Female,
                () => Fill(ballast),
                () => File.Delete(ballast),
                "the disk is full"
            );

            // The events file ends just short of a page, so that the first event on the full disk is cut off.
            pilot.PlayUntil(() => Level.Current?.Quest == QuestId.HelpNPC);
            var events = Path.Combine(folder, "analytics.jsonl");
            var room = Environment.SystemPageSize - (int)new FileInfo(events).Length;
            File.AppendAllText(events, "{}".PadRight(room - 20) + '\n');
            PlayThroughOutage(
                run,
                QuestId.BeatEnemies,
                () => Fill(ballast),
                () => File.Delete(ballast),
                "the disk is full"
            );
            PlayThroughOutage(run, QuestId.FixRobot, () => Remount("ro"), () => Remount("rw"), "the disk is read-only");

            new Pilot(run).PlayThrough();
            var lines = File.ReadAllLines(events);
            RequireNone([.. lines.Where(line => !IsJson(line)), .. run.Errors]);
            Require(lines[^1].Contains("location_end"), "Events were not recorded again.");

            StopOnDamageThatCannotBeSetAside(run, () => Remount("ro"));
            Remount("rw");
        }
        finally
        {
            Tool.Run("umount", folder);
        }

        var slowDisk = PlayOnSlowDisk(
            () => new GameRun(new RunOptions()),
            QuestId.BeatEnemies,
            TimeSpan.FromSeconds(3),
            isInRealTime: true
        );
        var traced = Directory.CreateTempSubdirectory("whistlestop-traced-");
        try
        {
            RequireFolderFlushedAfterRename(traced.FullName);
        }
        finally
        {
            traced.Delete(recursive: true);
        }

        Console.WriteLine(
            "Played through a full disk and a read-only one; the save and the events stayed whole, a damaged save that "
                + $"could not be set aside stopped the game; {slowDisk}; and each save's folder was flushed."
        );

        void Remount(string mode) => Tool.Run("mount", "-o", $"remount,{mode}", folder);
    }

    private static (TimeSpan Longest, int Flushes, int Frames, byte[] Save) PlayAndWatch(
        Func<GameRun> launch,
        QuestId until,
        TimeSpan flush,
        bool isInRealTime
    )
    {
        using var run = launch();
        var flushes = SlowFlush(flush);
        var (longest, startedAt, firstSecond) = (0.0, Stopwatch.GetTimestamp(), run.Seconds);
        run.Stepped += () =>
        {
            longest = Level.Current is { IsFreePlay: true } ? Math.Max(longest, run.LastFrame.Milliseconds) : longest;
            var ahead = TimeSpan.FromSeconds(run.Seconds - firstSecond) - Stopwatch.GetElapsedTime(startedAt);
            if (isInRealTime && ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        };
        new Pilot(run).PlayUntil(() => Level.Current is { IsFreePlay: true } level && level.Quest == until);
        var (frames, save) = (Clock.Frame, run.Save!);
        RequireNone(run.Errors);
        return (TimeSpan.FromMilliseconds(longest), flushes(), frames, save);
    }

    private static int OpenTiles() => Level.Current!.Island.Tiles.Count(tile => tile.TileData.IsOpened);

    private static void Fill(string path) =>
        File.WriteAllBytes(path, new byte[new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace]);

    private static bool IsJson(string line)
    {
        try
        {
            return JsonNode.Parse(line) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
