/*
 * Covers the end of a level, from the last quests to the train's departure. The tests start from a
 * saved quest, bring the level into its departure states and check what must survive: the way to
 * finish, the camera's target and the worker's seat.
 */
using Autopilot.Playing;
using Engine.Cameras;
using Game.Tests.Support;
using LevelFlow;
using LevelFlow.States;
using Quests.Data;

namespace Game.Tests.Levels;

public sealed class DepartureTests
{
    [Theory]
    [InlineData(typeof(LevelTravellingState))]
    [InlineData(typeof(TrainExitLevelState))]
    [InlineData(typeof(LevelCompleteState))]
    public void A_game_saved_with_the_robot_mended_and_no_quest_running_can_still_be_finished(Type savedIn)
    {
        using var game = TestGame.At(QuestId.FixRobot);
        game.PlayUntil(() => game.Level.Quest == QuestId.None && game.Level.State!.GetType() == savedIn);
        // The save is made with no quest running, so the relaunch has to work out ReturnToTrain
        // from the rest of it.
        game.SaveNow();

        game.Relaunch();

        Assert.Equal(QuestId.ReturnToTrain, game.Level.Quest);
        Assert.True(game.Level.RobotPost.Robot.IsDormant);
        game.PlayThrough();
    }

    [Fact]
    public void A_lever_pushed_during_its_own_scene_keeps_the_camera_on_the_train_and_the_joystick_away()
    {
        using var game = TestGame.At(QuestId.ReturnToTrain);
        var level = game.Level;
        game.PlayUntil(() => level.State is TrainExitLevelState);
        Assert.True(game.Run.Seconds < 3.5, "The lever was pushed too late to meet the scene.");

        game.RunUntil(() =>
        {
            // Checking inside the condition covers the frames on the way to completion and not
            // just the last one.
            Assert.False(Hand.CanSteer);
            Assert.Same(level.Train.Transform, Scene.Active.Find<RigCamera>()!.Follow);
            return level.State is LevelCompleteState;
        });
    }

    [Theory]
    [InlineData(QuestId.UnlockWagon)]
    [InlineData(QuestId.BeatEnemies)]
    public void The_worker_rides_in_the_wagon_whether_just_hired_or_loaded(QuestId resumedAt)
    {
        using var game = TestGame.At(resumedAt);
        var level = game.Level;
        game.PlayUntil(() => level.Quest == QuestId.BeatEnemies && level.IsFreePlay);
        // Train and worker both move, so the seat is kept as an offset between them and compared
        // after the ride.
        var seat = level.Worker.Transform.Position - level.Train.Transform.Position;

        level.Get<LevelStateMachine>().Enter<TrainExitLevelState>();
        game.RunUntil(() => level.State is LevelCompleteState);

        Staging.AssertNear(seat, level.Worker.Transform.Position - level.Train.Transform.Position, tolerance: 0.3f);
    }
}
