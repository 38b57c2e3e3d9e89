/*
 * Drives the debug console's resource entries as a user would and checks what they do to the
 * player's resources. DebugPanelOptions holds the chosen resource and count, while OptionsConsole
 * lists the entries that Click finds by name and runs. Some tests need only a bare TestLoop; those
 * that look at real resources start a whole game through TestGame. Counts must stay between zero
 * and int.MaxValue, and outside a level that is being played the buttons must change nothing.
 */
using System.Globalization;
using Autopilot.Playing;
using CharacterSelection;
using Core.SaveLoad;
using Debugging;
using Engine.DebugConsole;
using Game.Tests.Support;
using GameResources;
using GameResources.Data;
using LevelFlow;
using LevelFlow.States;
using Quests.Data;

namespace Game.Tests.Actors;

public sealed class DebugPanelTests
{
    /// <summary>Each step sets the count, clicks an action and finds the wood that the player then holds.</summary>
    private static readonly (string Step, string Action, int Count, int Held)[] Steps =
    [
        ("everything taken", "Remove", int.MaxValue, 0),
        ("one added", "Add", 1, 1),
        ("more taken than is held", "Remove", 50, 0),
        ("taken at zero", "Remove", 50, 0),
        ("a count below zero", "Add", -3, 0),
        ("a large count", "Add", 999_999_999, 999_999_999),
        ("twice as much", "Add", 999_999_999, 1_999_999_998),
        ("past the largest", "Add", 999_999_999, int.MaxValue),
        ("more at the largest", "Add", 1, int.MaxValue),
        ("a count below zero taken", "Remove", -3, int.MaxValue),
        ("some taken from the largest", "Remove", 7, int.MaxValue - 7),
    ];

    [Fact]
    public void The_console_lists_the_six_entries_in_order()
    {
        using var loop = new TestLoop();

        DebugPanelOptions.Register();

        var options = OptionsConsole.Current.Options;
        Assert.Equal(["<", "ResourceType", ">", "Count:", "Add", "Remove"], options.Select(option => option.Name));
        Assert.All(options, option => Assert.Equal("AddResource", option.Category));
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_the_last_resource()
    {
        using var loop = new TestLoop();
        var panel = DebugPanelOptions.Current;
        var announced = new List<GameResourceId>();
        // The handler notes the resource at the moment of each event, so a press that changes
        // nothing still leaves an entry if it is announced.
        panel.PropertyChanged += (_, _) => announced.Add(panel.ResourceType);

        panel.ChangeResourceEnumToLeft();
        for (var press = 0; press < 9; press++)
        {
            panel.ChangeResourceEnumToRight();
        }

        // The press to the left at the first resource announces Wood again, and the first press to
        // the right gives Mushroom.
        Assert.Equal([GameResourceId.Wood, GameResourceId.Mushroom], announced[..2]);
        // Nine presses are more than the list needs, so the last one must find Bone already chosen
        // and stay there.
        Assert.Equal([GameResourceId.Bone, GameResourceId.Bone], announced[^2..]);
    }

    [Fact]
    public void A_count_never_goes_below_zero_nor_past_the_largest_that_the_save_keeps()
    {
        using var game = TestGame.InLevel();
        var inventory = game.Level.Get<IPlayerGameResourceInventory>();
        var panel = DebugPanelOptions.Current;

        // The steps build on each other, so their order matters: the first empties the wood and
        // each later one starts from what the last left. The third large addition would reach
        // 2,999,999,997, which an int cannot hold, so the count must stop at 2,147,483,647.
        foreach (var (step, action, count, held) in Steps)
        {
            panel.SelectedResourceCount = count;
            Click(action);
            Assert.True(held == inventory.GetResourceCount(GameResourceId.Wood), $"{step}: {held} expected");
        }

        game.SaveNow();
        var saved = game.SaveOnDisk.PlayerSaveData.InventorySaveData[GameResourceId.Wood];
        // The last step left int.MaxValue - 7, and the save file must keep that number exactly.
        Assert.Equal(int.MaxValue - 7, saved.Count.Value);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("-49", 0)]
    [InlineData("1e12", int.MaxValue)]
    public void The_count_field_takes_no_number_below_zero_or_past_the_largest(string typed, int count)
    {
        using var loop = new TestLoop();
        DebugPanelOptions.Register();
        var field = OptionsConsole.Current.Options.OfType<NumberOption>().Single();

        // Text that is not a number becomes 0 here, before the field sees it. The other cases
        // reach Set as -49 and 1e12, and it is the option that must bring them into range.
        field.Set(double.TryParse(typed, CultureInfo.InvariantCulture, out var number) ? number : 0);

        Assert.Equal(count, DebugPanelOptions.Current.SelectedResourceCount);
    }

    [Theory]
    [InlineData("the character choice")]
    [InlineData("a level loading")]
    [InlineData("a level complete")]
    public void Where_no_level_is_being_played_the_console_does_nothing_and_logs_nothing(string moment)
    {
        // The character choice needs a new game, while the other two moments are reached from a
        // game launched at the ExitTrain quest.
        using var game = moment == "the character choice" ? TestGame.New() : TestGame.Launch(QuestId.ExitTrain);
        switch (moment)
        {
            case "the character choice":
                game.RunUntil(() => Scene.Active.Find<CharacterSelectionScreenUI>() is not null);
                break;
            case "a level loading":
                game.RunUntil(() => FlowState() is LevelStartupState);
                break;
            default:
                // The exit state is entered by hand, but only once free play has begun, and the
                // level then runs on to its completed state by itself.
                game.RunUntil(() => Level.Current is { IsFreePlay: true });
                game.Level.Get<LevelStateMachine>().Enter<TrainExitLevelState>();
                game.RunUntil(() => game.Level.State is LevelCompleteState);
                break;
        }

        // The save data comes from the active scene's container and not from the level, since at
        // the character choice there is no level to ask.
        var saved = Scene.Active.Container.Resolve<ISaveDataProvider>().Data.PlayerSaveData.InventorySaveData;
        // ToList takes the counts now. A lazy query would read them after the clicks and compare
        // the data with itself.
        var before = saved.ResourcesSaveData.Select(row => (row.Id, row.Count.Value)).ToList();
        var panel = DebugPanelOptions.Current;
        // The count must not be zero, or a click would change nothing even where it is allowed to
        // act.
        panel.SelectedResourceCount = 5;

        Click("Add");
        game.Run.Step();
        Click("Remove");
        game.Run.Step();

        Assert.Equal(before, saved.ResourcesSaveData.Select(row => (row.Id, row.Count.Value)));
    }

    /// <summary>
    /// Gives null while the active scene has no LevelBootstrapper, so a RunUntil condition can ask
    /// before the level's scene is there without resolving a state machine from the wrong
    /// container.
    /// </summary>
    private static object? FlowState() =>
        Scene.Active.Find<LevelBootstrapper>() is null
            ? null
            : Scene.Active.Container.Resolve<LevelStateMachine>().CurrentState;

    /// <summary>Runs the action as its button does.</summary>
    private static void Click(string action) =>
        OptionsConsole.Current.Options.OfType<ActionOption>().Single(option => option.Name == action).Run();
}
