using System.Diagnostics;
using Autopilot.Measuring;
using Autopilot.Running;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>Kills the game without warning while it saves.</summary>
public static class KillTrial
{
    /// <summary>A kill is held back by up to this long, so that kills fall on every step of a write.</summary>
    private const double MostDelayMilliseconds = 0.5;

    private const int MillisecondsAtMost = 120_000;

    /// <summary>Games run side by side, since nearly all of the time goes on starting up.</summary>
    private const int Lanes = 4;

    /// <summary>Kills the process as it starts to replace a save anywhere under the folder, and reads what is left.</summary>
    /// <returns>The save, and whether the write was still unfinished.</returns>
    public static (SaveData Save, bool WasWriting) KillWhileSaving(string folder, Func<Process> launch)
    {
        using var watcher = new FileSystemWatcher(folder, "Save.dat*") { IncludeSubdirectories = true };
        var process = launch();
        string? path = null;
        watcher.Created += Strike;
        watcher.Changed += Strike;
        watcher.EnableRaisingEvents = true;
        process.WaitForExit(MillisecondsAtMost);
        process.Kill();
        Require(path is not null, "The game never saved.");
        try
        {
            return (SaveReader.Read(File.ReadAllBytes(path)), File.Exists(path + ".tmp"));
        }
        catch (Exception fault) when (fault is InvalidDataException or FileNotFoundException)
        {
            throw new TrialFailedException($"A kill left no save that loads. {fault.Message}");
        }

        void Strike(object sender, FileSystemEventArgs change)
        {
            var save = Path.Combine(Path.GetDirectoryName(change.FullPath)!, "Save.dat");
            if (path is null && File.Exists(save))
            {
                var (clock, delay) = (Stopwatch.StartNew(), Random.Shared.NextDouble() * MostDelayMilliseconds);
                while (clock.Elapsed.TotalMilliseconds < delay) { }

                path = save;
                process.Kill();
            }
        }
    }

    /// <summary>Goes on until that many kills have fallen inside a write.</summary>
    internal static void Run(int times)
    {
        var save = OpenIsland.MakeSave();
        var progress = Progress(SaveReader.Read(save));
        var (kills, insideWrite) = (0, 0);
        var lanes = Enumerable
            .Range(0, Lanes)
            .Select(_ => Task.Factory.StartNew(RunLane, TaskCreationOptions.LongRunning));
        Task.WhenAll(lanes).GetAwaiter().GetResult();
        Console.WriteLine($"{kills} kills, {insideWrite} of them inside a write; each left the whole save.");

        // Each launch starts from whatever the kill before it left in the folder.
        void RunLane()
        {
            using var game = new GameProcess(save);
            while (insideWrite < times)
            {
                var (left, wasWriting) = KillWhileSaving(game.DataFolder, game.Launch);
                Interlocked.Increment(ref kills);
                Interlocked.Add(ref insideWrite, wasWriting ? 1 : 0);
                Require(Progress(left).SequenceEqual(progress), "A kill changed the saved progress.");
                Require(kills < 10 * (insideWrite + Lanes), "Hardly any kill falls inside a write on this disk.");
            }

            game.Launch();
            game.WaitFor("a save after the last kill", () => game.HasSaved);
            RequireNone(game.Errors);
        }
    }

    // The play time is all that a launch may change.
    private static byte[] Progress(SaveData save)
    {
        save.WorldSaveData.AnalyticsData = new();
        return SaveWriter.Write(save);
    }
}
