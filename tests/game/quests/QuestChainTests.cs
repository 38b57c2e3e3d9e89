/*
 * Plays single stretches of the quest chain in the real game, each from a shared save taken as a
 * quest began. The tests bend the order of events, by editing the save, relaunching, or doing work
 * before its quest is active, and then check that the quests and the world still agree.
 * ApproachAndClick serves the test of repeated clicks.
 */
using Autopilot.Playing;
using Game.Tests.Support;
using GameResources;
using GameResources.Data;
using Quests.Data;
using TrainCore.Carts;

namespace Game.Tests.Questing;

public sealed class QuestChainTests
{
    private const GameResourceId Mushroom = GameResourceId.Mushroom;

    [Fact]
    public void The_workers_quest_shows_no_icon_until_the_camp_is_open_and_still_watches_it_after_a_reload()
    {
        using var game = TestGame.At(QuestId.HelpNPC);
        game.RunFor(1);
        Assert.Null(game.QuestIcon);
        game.Open("Camp");
        // The save has to fall after the camp opens, since the relaunch resumes from it and the
        // icon is expected only then.
        game.SaveNow();

        game.Relaunch();
        game.RunFor(1);
        Assert.Equal("help-worker", game.QuestIcon);

        game.PlayUntil(() => game.Level.Camp.IsComplete);
        Assert.Equal(QuestId.UnlockWagon, game.Level.Quest);
    }

    /// <summary>
    /// In the last row FindRobot is already met but FixRobot is not, so catching up stops there,
    /// one short of the world's own quest.
    /// </summary>
    [Theory]
    [InlineData(QuestId.UnlockWagon, QuestId.HelpNPC, QuestId.UnlockWagon)]
    [InlineData(QuestId.BeatEnemies, QuestId.HelpNPC, QuestId.BeatEnemies)]
    [InlineData(QuestId.ReturnToTrain, QuestId.FindRobot, QuestId.FixRobot)]
    public void A_restored_quest_catches_up_with_the_world_and_no_write_loses_a_station(
        QuestId worldAt,
        QuestId restored,
        QuestId caughtUp
    )
    {
        // Only the quest list is set back; the tiles and stations stay as they were at worldAt,
        // which is what the quest has to catch up with.
        using var game = TestGame.At(worldAt, save => save.QuestsSaveData.ActiveQuests = [restored]);

        // This reads the save before the relaunch, so the caught-up quest must already have been
        // written. The relaunch then shows that the same write kept the camp.
        Assert.Equal([caughtUp], game.SaveOnDisk.QuestsSaveData.ActiveQuests);
        game.Relaunch();
        Assert.True(game.Level.Camp.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_robot_mended_before_its_quests_completes_them_but_early_kills_do_not_count(bool reloads)
    {
        using var game = TestGame.At(QuestId.UnlockWagon);
        game.Pursue(level => level.Fight(), until: () => game.Level.Spawners.Any(each => each.LivingEnemy is not null));
        // Keeping this one enemy in a local lets the next wait follow its death, whatever the
        // spawners offer meanwhile.
        var enemy = game.Level.Spawners.Select(each => each.LivingEnemy).First(each => each is not null)!;
        game.Pursue(level => level.Fight(), until: () => enemy.Health.IsDead);
        game.Pursue(level => level.Fill(level.RobotPost), until: () => game.Level.RobotPost.Robot.HasFinished);
        if (reloads)
        {
            game.Relaunch();
        }

        game.PlayUntil(() => game.Level.Worker.IsHired);
        Assert.Equal(QuestId.BeatEnemies, game.Level.Quest);

        game.PlayUntil(() => game.Level.Quest != QuestId.BeatEnemies);
        // RunUntil only waits, with the hand off the pointer, so FindRobot and FixRobot must
        // complete by themselves because the robot is already mended.
        game.RunUntil(() => game.Level.Quest == QuestId.ReturnToTrain);
        Assert.True(game.Level.RobotPost.Robot.HasFinished);
    }

    [Fact]
    public void Add_and_hire_act_once_however_fast_they_are_clicked()
    {
        using var game = TestGame.At(
            QuestId.HelpNPC,
            save => save.PlayerSaveData.InventorySaveData[Mushroom].Count.Value = 25
        );
        var level = game.Level;
        var completions = 0;
        level.Camp.OnComplete += () => completions++;

        ApproachAndClick(game, _ => level.Fill(level.Camp));
        // One completion takes 10 of the 25 mushrooms; a second payment would leave 5 instead of
        // 15.
        Assert.Equal((1, 15), (completions, level.Carried(Mushroom)));

        ApproachAndClick(game, Plan.Hire);
        Assert.Single(Scene.Active.FindAll<TrainWagon>(includeInactive: true));
    }

    [Fact]
    public void A_station_takes_only_what_is_carried()
    {
        using var game = TestGame.At(QuestId.HelpNPC);
        var (camp, inventory) = (game.Level.Camp, game.Level.Get<IPlayerGameResourceInventory>());

        inventory.Add(Mushroom, 3);
        camp.AddResource(Mushroom);
        inventory.Remove(Mushroom, 2);
        camp.AddResource(Mushroom);

        // Starting from nothing, 3 added less 2 removed less 3 stored gives the -2.
        Assert.Equal((3, -2), (camp.Cell.ItemsCount, game.Level.Carried(Mushroom)));
    }

    private static void ApproachAndClick(TestGame game, Func<Level, Goal> plan)
    {
        // The plan is asked again each time because its goal has a button only at some moments,
        // and the button must also be clickable before the clicks start.
        game.Pursue(plan, until: () => plan(game.Level).Button is { } button && Hand.CanClick(button));
        game.RunFor(0.5f);
        game.Click(plan(game.Level).Button!, times: 3);
    }
}
