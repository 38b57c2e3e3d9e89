/*
 * Puts the game through killed processes, unwritable files, a slow disk, restarts, interrupted
 * input and a foreign number format, and requires play and saves to come through. For the longer
 * trials a test prepares the game and hands its Run, or a way to start it, to KillTrial, DiskTrial
 * or RestartTrial, which carry out the trial. Outages are made by callbacks that put folders where
 * files should go and take them away again.
 */
using System.Diagnostics;
using System.Globalization;
using Autopilot.Enduring;
using Autopilot.Playing;
using Autopilot.Resuming;
using Characters;
using CharacterSelection;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Input;
using Game.Tests.Support;
using Quests.Data;

namespace Game.Tests.Levels;

/// <summary>The quick forms of the autopilot's <c>endure</c> trials.</summary>
public sealed class EnduranceTests
{
    /// <summary>A folder in this file's place makes every write fail, whatever the user's rights.</summary>
    private static string TemporarySave => SavesPath.SaveFilePath + ".tmp";

    [Fact]
    public void A_game_killed_while_it_saves_leaves_a_save_that_loads()
    {
        using var loop = new TestLoop();
        for (var kill = 0; kill < 3; kill++)
        {
            // A folder for each kill keeps the save of one round out of the next.
            var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, $"{kill}")).FullName;
            // A real process is needed, since a kill must end it without any clean-up. TMPDIR and
            // TMP set the temporary folder on Unix and on Windows.
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Autopilot"), "play")
            {
                Environment = { ["TMPDIR"] = folder, ["TMP"] = folder },
                RedirectStandardOutput = true,
            };

            var (save, _) = KillTrial.KillWhileSaving(folder, () => Process.Start(start)!);

            Assert.Equal(CharacterGender.Male, save.PlayerSaveData.Gender);
        }
    }

    [Fact]
    public void Play_goes_on_while_nothing_can_be_written_and_saving_resumes()
    {
        using var game = TestGame.At(QuestId.HelpNPC);
        // The outage hits the analytics log as well as the save. Directory.Delete without its
        // recursive option removes empty folders alone, so nothing may be put into them meanwhile.
        string[] files = [TemporarySave, Path.Combine(App.DataFolder, "analytics.jsonl")];

        DiskTrial.PlayThroughOutage(
            game.Run,
            QuestId.UnlockWagon,
            breakFolder: () => Array.ForEach(files, file => Directory.CreateDirectory(file)),
            mendFolder: () => Array.ForEach(files, Directory.Delete),
            reason: "the save cannot be written"
        );
    }

    [Fact]
    public void A_choice_that_cannot_be_saved_still_leads_into_the_level_which_saves_it_once_it_can()
    {
        using var game = TestGame.New(CharacterGender.Female);

        // The outage covers the choice itself, so the level has to start from the choice in memory
        // and write it once the folder is mended.
        DiskTrial.ChooseThroughOutage(
            game.Run,
            CharacterGender.Female,
            breakFolder: () => Directory.CreateDirectory(TemporarySave),
            mendFolder: () => Directory.Delete(TemporarySave),
            reason: "the save cannot be written"
        );
    }

    /// <summary>
    /// The game is passed as a function so that the trial can launch it itself for the disks it
    /// compares.
    /// </summary>
    [Fact]
    public void No_frame_of_play_waits_for_a_slow_disk_and_the_game_goes_as_on_a_quick_one() =>
        DiskTrial.PlayOnSlowDisk(
            () => TestGame.Launch(QuestId.GatherWood).Run,
            QuestId.HelpNPC,
            flush: TimeSpan.FromSeconds(1),
            isInRealTime: false
        );

    /// <summary>
    /// On many file systems a rename is certain to outlast a power cut only once the folder that
    /// holds the name has been flushed too.
    /// </summary>
    [Fact]
    public void The_folder_is_flushed_after_each_rename_of_the_save()
    {
        using var loop = new TestLoop();

        DiskTrial.RequireFolderFlushedAfterRename(loop.DataFolder);
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_finished_level_alive()
    {
        using var game = TestGame.New();
        game.Run.FrameSeconds = 0.05f;

        // The first restart is the baseline, with whatever is created once and kept; the second
        // must add nothing to it. Arguments are evaluated from left to right, which gives that
        // order.
        RestartTrial.RequireNoGrowth(RestartTrial.Restart(game.Run), RestartTrial.Restart(game.Run));
    }

    [Fact]
    public void An_interrupted_drag_stops_the_player_and_the_game_goes_on_at_the_new_size()
    {
        using var game = TestGame.At(QuestId.GatherWood);
        for (var frame = 0; frame < 10; frame++, game.Run.Step())
        {
            Hand.Steer(Vectors.Right);
        }

        // The axis must be off zero here, or the zero after the release would prove nothing.
        Assert.NotEqual(0, Controls.Current.RawAxis("Horizontal"));

        Display.Resize(1280, 720);
        Controls.Current.ReleaseAll();
        game.Run.Step();

        Assert.Equal(0, Controls.Current.RawAxis("Horizontal"));
        game.PlayUntil(() => game.Level.Quest == QuestId.HelpNPC);
    }

    [Fact]
    public void A_save_goes_on_from_the_earlier_saves_of_its_game_and_a_new_game_from_none()
    {
        // SaveAt reads the save before its game is disposed, so no two of these games run at once.
        var (early, late) = (SaveAt(QuestId.UnlockTile), SaveAt(QuestId.ReturnToTrain));
        // The gender is copied so that the lost progress is what gets reported and not a change of
        // character.
        var newGame = new SaveData { PlayerSaveData = { Gender = late.PlayerSaveData.Gender } };
        var otherCharacter = SaveAt(QuestId.ReturnToTrain);
        otherCharacter.PlayerSaveData.Gender = CharacterGender.Female;

        // Lost takes the later save first and the one it should follow second. Null means that
        // nothing is missing; otherwise the text says what is, such as a tile that is open in the
        // second save and closed in the first.
        Assert.Null(FollowsCommand.Lost(late, late));
        Assert.Null(FollowsCommand.Lost(late, early));
        Assert.Contains("closed again", FollowsCommand.Lost(early, late));
        Assert.Contains("closed again", FollowsCommand.Lost(newGame, late));
        Assert.Contains("plays Female", FollowsCommand.Lost(otherCharacter, late));

        static SaveData SaveAt(QuestId quest)
        {
            using var game = TestGame.Launch(quest);
            return game.SaveOnDisk;
        }
    }

    [Fact]
    public void A_decimal_comma_changes_nothing()
    {
        // The invariant culture is read-only, so a clone is changed. With the separators swapped,
        // 1.5 is written as 1,5.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");

        var withComma = PlayIn(comma);

        // Number text that depended on the culture would change the saved bytes, which are
        // compared one by one. The invariant run comes second and so leaves that culture set at
        // the end.
        Assert.Equal(PlayIn(CultureInfo.InvariantCulture), withComma);

        static byte[] PlayIn(CultureInfo culture)
        {
            CultureInfo.CurrentCulture = culture;
            using var game = TestGame.New();
            game.PlayUntil(() => Level.Current?.Quest == QuestId.HelpNPC);
            game.SaveNow();
            return game.Run.Save!;
        }
    }
}
