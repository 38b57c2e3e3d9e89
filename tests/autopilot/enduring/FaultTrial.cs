using System.Diagnostics;
using Autopilot.Measuring;
using Autopilot.Running;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using GameResources.Data;
using Whistlestop;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>
/// Fails the built game's calls on the files of its data folder one at a time, each in a launch of its own under the
/// system's tracer, as a failing disk, a network folder or a signal can; and requires that none of them costs the save.
/// </summary>
/// <remarks>
/// A first launch lists the calls that a game makes on each of the folder's paths from a save, through a few saves of
/// play, to a quit. The save is taken as the last unit paid for a tile flies, so the game opens that tile as it starts
/// and records it in the analytics log. Then each call on each path, at its first, its second and its last occurrence
/// in a thread, fails with an I/O error, for room on the disk where it writes, and is interrupted where it can wait. The
/// tracer counts only the calls on that one path, so the failure falls on the game's file and never on the runtime's or
/// another of the folder's. It counts each thread's calls apart: the failure falls on that occurrence in every thread
/// that makes as many.
/// </remarks>
internal sealed class FaultTrial(string scratch)
{
    private const int Gift = 25;
    private const int Gifts = 2;
    private const string AnalyticsLog = "analytics.jsonl";

    /// <summary>
    /// Calls that carry a file's bytes to the disk. One that fails can leave the file short, which no later flush of the
    /// same file mends: a disk that refused a flush may take the next one with the bytes lost.
    /// </summary>
    private static readonly HashSet<string> Carrying =
    [
        "write",
        "pwrite64",
        "writev",
        "pwritev",
        "pwritev2",
        "ftruncate",
        "fallocate",
        "fsync",
        "fdatasync",
    ];

    /// <summary>Calls that can fail for want of room.</summary>
    private static readonly HashSet<string> Writing =
    [
        "open",
        "openat",
        "creat",
        "mkdir",
        "mkdirat",
        "rename",
        "renameat",
        "renameat2",
        "link",
        "linkat",
        .. Carrying,
    ];

    /// <summary>Calls that can wait, and so be interrupted by a signal.</summary>
    private static readonly HashSet<string> Waiting =
    [
        "open",
        "openat",
        "flock",
        "read",
        "pread64",
        "readv",
        "write",
        "pwrite64",
        "writev",
        "fsync",
        "fdatasync",
    ];

    /// <summary>The data folder's own paths, by their names in it; the folder itself is the empty name.</summary>
    private static readonly string[] Names = ["", "Save.dat.tmp", "Save.dat", "Whistlestop.lock", AnalyticsLog];

    /// <summary>
    /// The quick form: each kind of call that the game makes on each of the folder's paths, with a failure of its kind.
    /// Of each kind, the first of its calls that the game makes on the path is failed.
    /// </summary>
    private static readonly (string[] Calls, int Occurrence, string Error)[] Sample =
    [
        (["lstat", "newfstatat", "stat", "statx"], 1, "EIO"),
        (["openat", "open"], 1, "EINTR"),
        (["flock"], 1, "EINTR"),
        (["pread64", "read"], 1, "EIO"),
        (["pwrite64", "write"], 1, "ENOSPC"),
        (["fsync", "fdatasync"], 1, "EIO"),
        (["rename", "renameat", "renameat2"], 1, "EIO"),
        (["unlink", "unlinkat"], 1, "EIO"),
        (["mkdir", "mkdirat"], 2, "EIO"),
    ];

    /// <summary>The words in which the system gives each failure's reason; a line that tells it must carry them.</summary>
    private static readonly Dictionary<string, string[]> Reasons = new()
    {
        ["EIO"] = ["Input/output error", "I/O error"],
        ["ENOSPC"] = ["No space left", "disk is full"],
    };

    /// <summary>How long a start under the tracer may take before the player takes the screen for the character choice.</summary>
    private static readonly TimeSpan StartWithin = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan QuitWithin = TimeSpan.FromSeconds(10);

    /// <summary>The character choice's "All aboard!"; in play, only the sea shows there.</summary>
    private static readonly (int X, int Y) Aboard = (270, 885);

    private readonly (byte[] Paid, byte[] Opened) _saves = OpenIsland.MakeSaveOfLastPayment();
    private int _wood;

    /// <summary>The progress in the save started from, and in a game from it once the paid tile has opened.</summary>
    private byte[] _paid = [],
        _opened = [];

    /// <summary>
    /// A call, the name of the path in the data folder that it is made on, which of its calls on that path fails, and
    /// with what.
    /// </summary>
    private sealed record Fault(string Name, string Call, int Occurrence, string Error)
    {
        public bool IsInterruption => Error == "EINTR";

        public override string ToString() => $"{Call} #{Occurrence} on {Shown(Name)} {Error}";
    }

    /// <param name="isQuick">Whether to fail only a sample of the calls.</param>
    internal static void Run(bool isQuick)
    {
        var scratch = Directory.CreateTempSubdirectory("whistlestop-faults-");
        try
        {
            new FaultTrial(scratch.FullName).Run(isQuick ? Sample : null);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private void Run((string[] Calls, int Occurrence, string Error)[]? sample)
    {
        var start = SaveReader.Read(_saves.Paid);
        _wood = start.PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value;
        _paid = Progress(start);
        var opened = SaveReader.Read(_saves.Opened);
        opened.PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value = _wood;
        _opened = Progress(opened);

        var listed = ListCalls();
        Console.WriteLine(
            $"{listed.Count} calls on the data folder's paths, with the most that one thread makes: {string.Join(", ", listed.Select(call => $"{call.Key.Call} x{call.Value} on {Shown(call.Key.Name)}"))}."
        );

        var untouched = Names.Where(name => !listed.Keys.Any(call => call.Name == name)).Select(Shown).ToList();
        Require(untouched.Count == 0, $"The game made no call on {string.Join(", ", untouched)}.");
        var missing = sample?.Where(kind => !listed.Keys.Any(call => kind.Calls.Contains(call.Call))).ToList() ?? [];
        Require(
            missing.Count == 0,
            $"The game made none of these calls: {string.Join("; ", missing.Select(kind => string.Join(", ", kind.Calls)))}."
        );

        List<string> faults = [];
        var (runs, held, unreached) = (0, 0, 0);
        var chosen = sample?.SelectMany(kind =>
            Names
                .Select(name =>
                    kind.Calls.FirstOrDefault(call => listed.ContainsKey((name, call))) is { } call
                        ? new Fault(name, call, kind.Occurrence, kind.Error)
                        : null
                )
                .OfType<Fault>()
        );
        foreach (var fault in chosen ?? AllFaults(listed))
        {
            var (outcome, failure) = Try(fault);
            runs++;
            held += failure is null && outcome is not null ? 1 : 0;
            unreached += outcome is null ? 1 : 0;
            if (failure is not null)
            {
                faults.Add($"{fault}: {failure}");
            }

            Console.WriteLine($"{fault}: {failure ?? outcome ?? "never reached"}");
        }

        Console.WriteLine($"{listed.Count} calls listed, {runs} runs, {held} held, {unreached} never reached.");
        Require(faults.Count == 0, $"{faults.Count} failures were not held:\n{string.Join('\n', faults)}");
    }

    /// <summary>Plays once under the tracer, and counts each call on each of the folder's paths.</summary>
    private Dictionary<(string Name, string Call), int> ListCalls()
    {
        using var game = new GameProcess(_saves.Paid);
        var log = Path.Combine(scratch, "listed.log");
        var outcome = Play(
            game,
            Tracer(game, log, "%file,%desc,flock,fsync,fdatasync,rename,renameat2,unlink", Names),
            null
        );
        Require(outcome == "played on", $"Without a failure, the game {outcome}.");

        // The tracer counts each thread's calls apart, so a call's occurrences are those of the thread that makes most.
        Dictionary<(string Name, string Call), int> calls = [];
        foreach (var thread in TracedCalls.Read(log).GroupBy(call => call.Thread))
        {
            var made = thread
                .Select(call => (Name: NameOf(call.Call), Call: call.Call[..Math.Max(0, call.Call.IndexOf('('))]))
                .Where(call => call is { Name: not null, Call: not "" })
                .Select(call => (Name: call.Name!, call.Call));
            foreach (var call in made.GroupBy(call => call))
            {
                calls[call.Key] = Math.Max(calls.GetValueOrDefault(call.Key), call.Count());
            }
        }

        return calls;
    }

    /// <summary>
    /// The name of the first of the folder's paths that a traced call names, in full in quotes or after a file
    /// descriptor in angle brackets. A rename names the temporary file and the save, and the tracer matches it by the
    /// first: so it is counted on the temporary file, which comes first here.
    /// </summary>
    private static string? NameOf(string call) =>
        Names.FirstOrDefault(name =>
            (name == "" ? GameWindow.Title : name) is var leaf
            && (call.Contains($"/{leaf}\"") || call.Contains($"/{leaf}>"))
        );

    private static string Shown(string name) => name == "" ? "the folder" : name;

    private static IEnumerable<Fault> AllFaults(Dictionary<(string Name, string Call), int> listed)
    {
        foreach (var ((name, call), count) in listed)
        {
            int[] occurrences = count >= 3 ? [1, 2, count] : [.. Enumerable.Range(1, count)];
            foreach (var occurrence in occurrences)
            {
                yield return new(name, call, occurrence, "EIO");
                if (Writing.Contains(call))
                {
                    yield return new(name, call, occurrence, "ENOSPC");
                }

                if (Waiting.Contains(call))
                {
                    yield return new(name, call, occurrence, "EINTR");
                }
            }
        }
    }

    /// <summary>Plays with that one call failed, then launches again without failures.</summary>
    /// <returns>How the game took it, or none if the call never came; and what went wrong, if anything did.</returns>
    private (string? Outcome, string? Failure) Try(Fault fault)
    {
        using var game = new GameProcess(_saves.Paid);
        var log = Path.Combine(scratch, $"{fault}.log".Replace(' ', '-'));
        string? outcome = null;
        try
        {
            // The writes' opens and renames are traced too, though only the one call is failed.
            var traced = $"{fault.Call},openat,fsync,rename,renameat,renameat2";
            outcome = Play(
                game,
                [
                    .. Tracer(game, log, traced, [fault.Name]),
                    "-e",
                    $"inject={fault.Call}:error={fault.Error}:when={fault.Occurrence}",
                ],
                fault
            );
            if (Injected(log) is null)
            {
                return (null, null);
            }

            RequireFailedWriteKept(log, fault);

            Resume(game);
            return (outcome, null);
        }
        catch (Exception failure) when (failure is TrialFailedException or TimeoutException)
        {
            var told = string.Join(" | ", game.Lines.Take(3));
            return (outcome ?? "failed", $"{failure.Message} On {Injected(log) ?? "no call"}. Told: {told}");
        }
    }

    /// <summary>Plays from the save through a few saves to a quit.</summary>
    /// <returns>"played on", or how the game stopped.</returns>
    private string Play(GameProcess game, IReadOnlyList<string> tracer, Fault? fault)
    {
        var before = game.Lines.Count;
        game.LaunchUnder(tracer);
        using var probe = new WindowProbe(GameWindow.Title);
        try
        {
            PlayOn(game, probe);
        }
        catch (Exception stop) when (stop is TimeoutException or UsageException && game.Process.HasExited) { }

        // Waits for the last lines too.
        game.Process.WaitForExit();
        var lines = game.Lines.Skip(before).ToList();
        var untrue =
            fault is not null && Reasons.TryGetValue(fault.Error, out var words)
                ? lines.Find(line => !words.Any(line.Contains))
                : null;
        Require(untrue is null, $"The failure was told with another reason: {untrue}");
        var traces = lines.Where(line => line.TrimStart().StartsWith("at ") || line.Contains("Unhandled")).ToList();
        Require(traces.Count == 0, $"A stack trace was written: {string.Join(" | ", traces.Take(3))}");
        if (game.Process.ExitCode == 0)
        {
            // A run of failures, such as the saves that a failing disk refuses second after second, is one line. The
            // analytics log tells its own: a call failed in two threads can fail both the save and an event.
            var logLines = lines.Count(line => line.Contains(AnalyticsLog));
            Require(
                logLines <= 1 && lines.Count - logLines <= 1,
                $"The game played on with {lines.Count} lines: {string.Join(" | ", lines.Take(3))}"
            );
            Require(
                fault?.IsInterruption != true || lines.Count == 0,
                $"An interrupted call was told: {string.Join(" | ", lines.Take(3))}"
            );
            Require(
                fault is not { Call: "fsync" or "fdatasync", IsInterruption: false } || lines.Count > 0,
                "A flush that failed was taken for one that landed, without a word."
            );
            RequireWhole(game);
            return "played on";
        }

        Require(
            game.Process.ExitCode == 1,
            $"The game ended with exit code {game.Process.ExitCode}: {string.Join(" | ", lines.Take(3))}"
        );
        Require(lines.Count == 1, $"The game stopped with {lines.Count} lines: {string.Join(" | ", lines.Take(3))}");
        Require(fault?.IsInterruption != true, $"An interrupted call stopped the game: {lines[0]}");

        // An event that cannot be recorded is dropped: nothing of analytics may hold up play.
        Require(
            fault?.Name != AnalyticsLog && !lines[0].Contains(AnalyticsLog),
            $"A failed analytics write stopped the game: {lines[0]}"
        );
        RequireWhole(game);
        return $"stopped: {lines[0]}";
    }

    /// <summary>Plays through a few saves to a quit; a game that stops on the way ends it early.</summary>
    private void PlayOn(GameProcess game, WindowProbe probe)
    {
        var console = new ConsoleHand(game, probe);
        if (!Await(game, StartWithin, () => game.HasSaved))
        {
            if (game.Process.HasExited)
            {
                return;
            }

            // A player who is shown the character choice instead of the game makes it, as the button asks.
            for (var tap = 0; tap < 3 && probe.Window != 0; tap++)
            {
                console.Send($"{console.MoveTo(Aboard)} click 1 sleep {ConsoleHand.Beat}");
            }

            game.WaitFor("the first save", () => game.HasSaved);
        }

        RequireWhole(game);
        for (var gift = 1; gift <= Gifts; gift++)
        {
            var expected = _wood + gift * Gift;
            console.AddWood(Gift);
            game.WaitFor($"the console's wood to be saved, {expected}", () => SavedWood(game) == expected);
            RequireWhole(game);
        }

        var code = game.Quit(QuitWithin);
        Require(code == 0, $"The game ended with exit code {code} when told to stop.");
    }

    /// <summary>
    /// Launches without failures, and requires that the game goes on from the save on disk: the same game, with the paid
    /// tile opened if it was not.
    /// </summary>
    private void Resume(GameProcess game)
    {
        var (before, lines) = (SavedProgress(game), game.Lines.Count);
        game.Launch();
        game.WaitFor("a later launch to go on from the save", () => game.HasSaved);
        Require(SavedProgress(game).SequenceEqual(before), "A later launch did not go on from the save.");
        if (before.SequenceEqual(_paid))
        {
            // The save as the game hands over control comes before the tile opens.
            game.WaitFor("a later launch to open the paid tile", () => SavedProgress(game).SequenceEqual(_opened));
        }

        Require(game.Quit(QuitWithin) == 0, "A later launch did not stop cleanly.");
        RequireNone([.. game.Lines.Skip(lines)]);
    }

    /// <summary>
    /// Requires that the save on disk loads and holds the game that was played: never a new one. That is the save
    /// started from, as the game writes it again when it hands over control, or the game with the paid tile opened.
    /// </summary>
    private void RequireWhole(GameProcess game)
    {
        SaveData save;
        try
        {
            save = SaveReader.Read(File.ReadAllBytes(game.SavePath));
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            throw new TrialFailedException($"The save on disk does not load. {fault.Message}");
        }

        var wood = save.PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value;
        Require(
            wood >= _wood && wood <= _wood + Gifts * Gift && (wood - _wood) % Gift == 0,
            $"The save on disk holds {wood} wood, where {_wood} were saved."
        );
        var played = Progress(save);
        save.PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value = _wood;
        Require(
            played.SequenceEqual(_paid) || Progress(save).SequenceEqual(_opened),
            "The save on disk is not the game that was played."
        );
    }

    private static byte[] SavedProgress(GameProcess game) =>
        Progress(SaveReader.Read(File.ReadAllBytes(game.SavePath)));

    private static int SavedWood(GameProcess game) =>
        SaveReader
            .Read(File.ReadAllBytes(game.SavePath))
            .PlayerSaveData.InventorySaveData[GameResourceId.Wood]
            .Count.Value;

    /// <summary>The tracer, counting and failing only the calls on those of the data folder's paths.</summary>
    private static List<string> Tracer(GameProcess game, string log, string calls, IEnumerable<string> names)
    {
        List<string> tracer = ["strace", "-f", "-D", "-qq", "--seccomp-bpf", "-y", "-e", "signal=none"];
        tracer.AddRange(["-o", log, "-e", $"trace={calls}"]);
        foreach (var name in names)
        {
            tracer.AddRange(["-P", Path.Join(game.DataFolder, name).TrimEnd('/')]);
        }

        return tracer;
    }

    /// <summary>
    /// Requires that a write whose call failed was not put in the save's place: before the next rename of the temporary
    /// file comes a new write, a flush of it that landed where the failed call carried none of its bytes, or, for an
    /// interrupted call, the same call again; unless the call came after the file had been flushed.
    /// </summary>
    private static void RequireFailedWriteKept(string log, Fault fault)
    {
        var calls = TracedCalls.Read(log).Select(call => call.Call).ToList();
        var at = calls.FindIndex(call => call.Contains("(INJECTED)"));
        if (!calls[at].Contains("Save.dat.tmp") || calls[at].StartsWith("rename"))
        {
            return;
        }

        // A call that fails once the file has been flushed, such as the unlock as it closes, costs nothing.
        var flushedBefore = calls
            .Take(at)
            .Reverse()
            .TakeWhile(call => !call.StartsWith("openat("))
            .Any(call => IsFlushOfTemporary(call));
        var after = calls.Skip(at + 1).TakeWhile(call => !call.StartsWith("rename")).ToList();
        Require(
            at + 1 + after.Count == calls.Count
                || flushedBefore
                || after.Exists(call =>
                    call.Contains("Save.dat.tmp")
                    && !call.Contains("= -1")
                    && (
                        call.StartsWith("openat(")
                        || IsFlushOfTemporary(call) && !Carrying.Contains(fault.Call)
                        || fault.IsInterruption && call.StartsWith(fault.Call + "(")
                    )
                ),
            $"The write whose {fault.Call} failed was put in the save's place by {calls[at + 1 + after.Count]}"
        );
    }

    private static bool IsFlushOfTemporary(string call) =>
        call.StartsWith("fsync(") && call.Contains("Save.dat.tmp") && call.EndsWith(") = 0");

    private static string? Injected(string log) =>
        TracedCalls.Read(log).Select(call => call.Call).FirstOrDefault(call => call.Contains("(INJECTED)"));

    /// <returns>Whether it was seen in time; false also when the game has stopped.</returns>
    private static bool Await(GameProcess game, TimeSpan within, Func<bool> isSeen)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < within && !game.Process.HasExited; Thread.Sleep(10))
        {
            if (isSeen())
            {
                return true;
            }
        }

        return isSeen();
    }

    // The play time and the events are all that a launch may change besides the wood and the paid tile.
    internal static byte[] Progress(SaveData save)
    {
        save.WorldSaveData.AnalyticsData = new();
        return SaveWriter.Write(save);
    }
}
