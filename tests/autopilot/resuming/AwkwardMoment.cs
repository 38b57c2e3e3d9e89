/*
 * Lists the stretches of play worth interrupting, each a name with a test on the current level.
 * The save collector runs the tests after every step and, while one holds and a sample is due,
 * forces a save labelled with that name. Tests only look at the state they are given, so several
 * may hold in one frame.
 */
using Autopilot.Playing;
using GameResources.Drops;
using LevelFlow.States;
using Quests.Data;
using WorldCore.Tiles;

namespace Autopilot.Resuming;

/// <summary>A stretch of the game in which something is half done, so that a save or a quit is most likely to go wrong.</summary>
public sealed record AwkwardMoment(string Name, Func<Level, bool> Holds)
{
    /// <summary>
    /// Each entry has to come up in every collected playthrough, or the collector fails and names
    /// it. Names must differ, since samples are counted by name.
    /// </summary>
    public static IReadOnlyList<AwkwardMoment> All { get; } =
    [
        new("gathered drops in flight", _ => Scene.Active.Roots.Any(IsGatheredDrop)),
        new("paid drops in flight", level => level.Island.IsPaying),
        new("the last paid drop in flight", level => level.Island.Tiles.Any(tile => IsPaidUp(level, tile))),
        new("a tile building", level => level.Island.IsBuilding),
        new("the worker walking", level => level.Worker.IsWalking),
        new("the wagon preview", level => level.State is TrainUpgradePreviewLevelState),
        new("the robot acting", level => level.RobotPost.Robot is { IsDormant: false, HasFinished: false }),
        new("the pause after the robot", level => level is { State: LevelTravellingState, Quest: QuestId.None }),
        new("the return-to-train scene", level => level is { Quest: QuestId.ReturnToTrain, IsFreePlay: false }),
        new("the jump aboard", level => level.Entrance.IsBoarding),
        new("the departure", level => level.State is TrainExitLevelState),
        new("the level-complete panel", level => level is { State: LevelCompleteState, IsAbandoned: false }),
        new(
            "just after restart",
            level => level.IsAbandoned || level is { IsRestart: true, State: TrainEnterLevelState }
        ),
    ];

    private static bool IsGatheredDrop(SceneObject root) =>
        root.Active && root.Find<GameResourceCollectableDrop>() is not null;

    /// <summary>
    /// True between the storage filling up and the tile opening.
    /// </summary>
    private static bool IsPaidUp(Level level, WorldTile tile) =>
        !tile.TileData.IsOpened && level.Island.UnlockerOf(tile).Storage.IsFull();
}
