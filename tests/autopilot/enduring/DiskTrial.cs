using System.Text.Json;
using System.Text.Json.Nodes;
using Autopilot.Measuring;
using Autopilot.Playing;
using Autopilot.Running;
using Characters;
using Core.SaveLoad.Format;
using Quests.Data;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>Plays on while the data folder takes no writes.</summary>
public static class DiskTrial
{
    /// <summary>Time enough for the next automatic save.</summary>
    private const float SaveSeconds = 1.5f;

    /// <summary>Plays up to a quest with the folder broken, mends it, and launches the game again on what it then saves.</summary>
    public static void PlayThroughOutage(GameRun run, QuestId until, Action breakFolder, Action mendFolder)
    {
        var (before, opened) = (run.Save!, OpenTiles());
        breakFolder();
        new Pilot(run).PlayUntil(() => Level.Current is { IsFreePlay: true } level && level.Quest == until);
        run.Stand(2 * SaveSeconds);
        Require(OpenTiles() > opened, "No tile was opened meanwhile.");
        Require(run.Save!.SequenceEqual(before), "The old save did not stay as it was.");
        Require(run.Errors.RemoveAll(error => error.Contains("could not be saved")) > 0, "No failure was logged.");

        // The player does nothing more, so only the game's own retry can save what has been won.
        mendFolder();
        run.Stand(SaveSeconds);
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
        Action mendFolder
    )
    {
        breakFolder();
        new Pilot(run, character).PlayUntil(() => Level.Current is { IsFreePlay: true });
        run.Stand(2 * SaveSeconds);
        Require(run.Save is null, "A save appeared on the broken folder.");
        var choice = run.Errors.Find(error => error.Contains("chosen character could not be saved"));
        Require(choice is not null && !choice.Contains('\n'), "The failed choice was not told in one line.");
        Require(
            run.Errors.RemoveAll(error => error.Contains("could not be saved")) > 1,
            "The level did not try to save."
        );

        // Only the level's own retry can save the choice now.
        mendFolder();
        run.Stand(SaveSeconds);
        Require(SaveReader.Read(run.Save!).PlayerSaveData.Gender == character, "The choice was not saved.");
        RequireNone(run.Errors);
    }

    internal static void Run()
    {
        using var run = new GameRun(new RunOptions());
        var (folder, pilot) = (App.DataFolder, new Pilot(run));
        var ballast = Path.Combine(folder, "ballast");
        Tool.Run("mount", "-t", "tmpfs", "-o", "size=64k", "none", folder);
        try
        {
            ChooseThroughOutage(run, CharacterGender.Female, () => Fill(ballast), () => File.Delete(ballast));

            // The events file ends just short of a page, so that the first event on the full disk is cut off.
            pilot.PlayUntil(() => Level.Current?.Quest == QuestId.HelpNPC);
            var events = Path.Combine(folder, "analytics.jsonl");
            var room = Environment.SystemPageSize - (int)new FileInfo(events).Length;
            File.AppendAllText(events, "{}".PadRight(room - 20) + '\n');
            PlayThroughOutage(run, QuestId.BeatEnemies, () => Fill(ballast), () => File.Delete(ballast));
            PlayThroughOutage(run, QuestId.FixRobot, () => Remount("ro"), () => Remount("rw"));

            new Pilot(run).PlayThrough();
            var lines = File.ReadAllLines(events);
            RequireNone([.. lines.Where(line => !IsJson(line)), .. run.Errors]);
            Require(lines[^1].Contains("location_end"), "Events were not recorded again.");
            Console.WriteLine("Played through a full disk and a read-only one; the save and the events stayed whole.");
        }
        finally
        {
            Tool.Run("umount", folder);
        }

        void Remount(string mode) => Tool.Run("mount", "-o", $"remount,{mode}", folder);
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
