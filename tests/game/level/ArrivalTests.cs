/*
 * Follows the start of a game from the character choice over the train's arrival to the end of the
 * tutorial, and the ways back in: a relaunch, a saved tutorial step and boarding again. A test
 * opens a TestGame, new or at a saved quest, and advances it to the moment in question. PlayUntil
 * and Pursue are used where the player has to act, RunUntil and RunFor where time alone should
 * bring the change. The checks then read the level, the screen or the save.
 */
using Autopilot.Playing;
using Characters;
using Characters.Player;
using CharacterSelection;
using Engine.Cameras;
using Game.Tests.Support;
using LevelFlow.States;
using Quests.Data;
using Quests.LeverQuest;

namespace Game.Tests.Levels;

public sealed class ArrivalTests
{
    [Fact]
    public void A_new_player_is_shown_the_lever_on_the_way_in_and_is_led_to_the_first_tile()
    {
        using var game = TestGame.New();
        // Level.Current is null until the level is there, so the condition has to allow for that.
        game.PlayUntil(() => Level.Current?.State is TrainEnterLevelState);
        var (level, lever) = (game.Level, Scene.Active.Find<Lever>()!);
        Assert.False(Hand.CanSteer);

        game.RunUntil(() => IsInMidScreen(lever));
        // The train must still be entering once the lever is in view, or the lever was shown too
        // late.
        Assert.IsType<TrainEnterLevelState>(level.State);

        game.RunUntil(() => level.IsFreePlay);
        Assert.True(level.Train.IsParked && level.IsAboard && IsInMidScreen(level.Player));

        game.RunFor(1);
        Assert.Equal(["exit-train", "gather-wood", "unlock-tile"], IconsThroughTutorial(game));
        Assert.True(level.Island["Forest"].TileData.IsOpened);
    }

    [Fact]
    public void A_second_launch_goes_straight_to_the_parked_train_with_the_chosen_character()
    {
        using var game = TestGame.New(CharacterGender.Female);
        // The player has left the train by now, so being aboard after the relaunch is the work of
        // the launch.
        game.PlayUntil(() => Level.Current is { IsAboard: false, IsFreePlay: true });
        var quitAt = game.Run.Seconds;

        game.Relaunch();

        Assert.InRange(game.Run.Seconds - quitAt, 0, 2);
        Assert.True(game.Level.Train.IsParked && game.Level.IsAboard);
        Assert.NotNull(game.Level.Player.Transform.FindDescendant("Woman"));
    }

    [Fact]
    public void The_selection_screen_takes_no_click_after_apply()
    {
        using var game = TestGame.New();
        game.RunUntil(() => Scene.Active.Find<CharacterSelectionScreenUI>() is not null);
        game.RunFor(1);
        var screen = Scene.Active.Find<CharacterSelectionScreenUI>()!;

        // Female is clicked after Apply, so a screen that still listened would save Female, and
        // the further Apply clicks could load a second level. The checks for Male and for the same
        // Level object cover these two cases.
        game.Click(screen.ApplyButton);
        game.Click(screen.FemaleButton);
        game.Click(screen.ApplyButton, times: 2);
        game.RunUntil(() => Level.Current is not null);
        var level = game.Level;
        // Gives a second load, had one been started, time to replace the level.
        game.RunFor(3);

        Assert.Same(level, game.Level);
        Assert.Equal(CharacterGender.Male, game.SaveOnDisk.PlayerSaveData.Gender);
    }

    [Theory]
    [InlineData(QuestId.GatherWood)]
    [InlineData(QuestId.UnlockTile)]
    public void A_tutorial_that_starts_over_shows_the_icon_of_the_step_it_was_saved_in(QuestId savedStep)
    {
        using var game = TestGame.At(savedStep);
        game.RunFor(1);

        var icons = IconsThroughTutorial(game);

        Assert.Equal("exit-train", icons[0]);
        Assert.Contains(savedStep == QuestId.GatherWood ? "gather-wood" : "unlock-tile", icons);
        Assert.Equal([QuestId.HelpNPC], game.Level.Save.QuestsSaveData.ActiveQuests);
    }

    [Fact]
    public void The_tutorial_passes_if_its_tile_was_opened_before_the_first_check_point()
    {
        // At HelpNPC the first tile is already open. Setting the tutorial back to its first quest
        // then gives a tutorial whose tile was opened before it began.
        using var game = TestGame.At(
            QuestId.HelpNPC,
            save => (save.TutorialSaveData.IsPassed, save.QuestsSaveData.ActiveQuests) = (false, [QuestId.ExitTrain])
        );

        game.PlayUntil(() => game.Level.Quest != QuestId.ExitTrain);
        game.RunFor(0.5f);

        Assert.True(game.Level.Save.TutorialSaveData.IsPassed);
        Assert.Equal([QuestId.HelpNPC], game.Level.Save.QuestsSaveData.ActiveQuests);
    }

    [Fact]
    public void The_player_can_board_again_and_an_entry_in_mid_jump_starts_no_second_one()
    {
        using var game = TestGame.At(QuestId.HelpNPC);
        var entrance = game.Level.Entrance;

        // A second jump would make the boarding last longer, so equal times show that the repeated
        // entry changed nothing. Both calls use the same game, so the later one also shows that
        // the player can board once more.
        Assert.Equal(TimeBoarding(entersAgain: false), TimeBoarding(entersAgain: true), tolerance: 0.001);

        double TimeBoarding(bool entersAgain)
        {
            // Timing starts when the jump does, which leaves out the walk to the entrance.
            game.Pursue(level => level.Board(), until: () => entrance.IsBoarding);
            var start = game.Run.Seconds;
            if (entersAgain)
            {
                // Switching the area off and on makes the player, who is still in it, enter anew
                // in mid jump.
                entrance.Area.SetNotInteractable();
                game.RunFor(0.03f);
                entrance.Area.SetInteractable();
            }

            game.RunUntil(() => !entrance.IsBoarding);
            Assert.True(game.Level.IsAboard && game.Level.IsFreePlay);
            return game.Run.Seconds - start;
        }
    }

    [Fact]
    public void A_jump_that_the_train_cuts_short_by_locking_does_not_free_the_player()
    {
        using var game = TestGame.At(QuestId.HelpNPC);
        game.Pursue(level => level.Board(), until: () => game.Level.Entrance.IsBoarding);

        // The lock falls within the jump, and two seconds let the jump run out; its end must leave
        // the player locked.
        game.Level.Train.Lock();
        game.RunFor(2);

        Assert.True(game.Level.Player.StateMachine.IsInState<PlayerCharacterLockedState>());
    }

    /// <summary>
    /// The condition given to PlayUntil also does the recording. An icon is added when it differs
    /// from the last one listed, so one that stays up for many frames appears once, and one that
    /// returns after another appears again.
    /// </summary>
    private static List<string> IconsThroughTutorial(TestGame game)
    {
        List<string> icons = [];
        game.PlayUntil(() =>
        {
            if (game.QuestIcon is { } icon && icon != icons.LastOrDefault())
            {
                icons.Add(icon);
            }

            return game.Level.Save.TutorialSaveData.IsPassed;
        });
        return icons;
    }

    /// <summary>
    /// Dividing by the display size turns pixels into fractions, so the test holds at different
    /// resolutions. On a width of 1000, X must lie between 250 and 750.
    /// </summary>
    private static bool IsInMidScreen(Component thing) =>
        Camera.Main!.WorldToScreen(thing.Transform.Position).AsVector2() / Display.Size
            is { X: > 0.25f and < 0.75f, Y: > 0.25f and < 0.75f };
}
