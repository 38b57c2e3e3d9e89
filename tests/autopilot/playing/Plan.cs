using Characters;
using Characters.Enemies;
using Characters.NPC;
using CharacterSelection;
using GameResources;
using GameResources.Data;
using LevelFlow.States;
using LevelUI;
using Quests.Data;
using Quests.Stations;
using Tutorials;
using WorldCore.Tiles;

namespace Autopilot.Playing;

/// <summary>Picks the next goal from the world as it stands. It remembers nothing, so it can take over any game at any frame.</summary>
public static class Plan
{
    /// <summary>The distance from which a sword is sure to reach.</summary>
    private const float StrikingDistance = 1.8f;

    /// <summary>The next step towards finishing the level and starting it again.</summary>
    public static Goal Next(CharacterGender character) =>
        Level.Current switch
        {
            null => Choose(character),
            { State: LevelCompleteState } => Restart(),
            { State: not LevelTravellingState } => new Goal("sit through a cut scene"),
            { ShownCheckPoint: { } point } => new Goal($"reach the check point {point.Name}", point.Transform.Position),
            var level => level.FollowQuest(),
        };

    /// <summary>The next step towards opening a tile, and before it every tile that it depends on.</summary>
    public static Goal Open(this Level level, WorldTile tile)
    {
        if (tile.TileData.IsOpened)
        {
            return new Goal($"let {tile.Name} be built");
        }

        if (level.Island.PaidOn(tile) is { TileData.IsOpened: false } paidOn)
        {
            return level.Open(paidOn);
        }

        return level.Afford(level.Island.UnlockerOf(tile).Storage.GetAllCells()) ?? level.Pay(tile);
    }

    /// <summary>Stands on a locked tile's pad with whatever is carried.</summary>
    public static Goal Pay(this Level level, WorldTile tile) =>
        new($"pay for {tile.Name}", level.Island.UnlockerOf(tile).Zone.Area.Transform.Position);

    public static Goal Gather(this Level level, GameResourceId resource)
    {
        var sources = level.Island.Sources(resource);
        if (level.Island.TileToOpenFor(sources) is { } tile)
        {
            return level.Open(tile);
        }

        var nearest = sources
            .Where(source => Island.TileOf(source).TileData.IsOpened)
            .MinBy(source => (source.ResourcesCount == 0, level.DistanceTo(source)))!;
        var isThere = level.InReach().Exists(source => source.ResourceId == resource);
        return new Goal($"gather {resource}", isThere ? null : nearest.Transform.Position);
    }

    public static Goal Visit(this Level level, BringQuestBehaviour station) =>
        level.Uncover([station]) ?? new Goal($"reach {Describe(station)}", station.Area.Transform.Position);

    /// <remarks>A station that a save has filled may still stand on a closed tile, and takes effect once it opens.</remarks>
    public static Goal Fill(this Level level, BringQuestBehaviour station) =>
        level.Uncover([station])
        ?? (
            station.IsComplete
                ? new Goal($"see {Describe(station)} take effect")
                : level.Afford([station.Cell])
                    ?? Goal.Click($"fill {Describe(station)}", station.UI.Button, station.Area.Transform.Position)
        );

    public static Goal Hire(this Level level) =>
        level.Camp.IsComplete && level.Uncover([level.Camp]) is null
            ? Goal.Click(
                "hire the worker",
                level.Worker.Get<NPCHireService>().UI.Button,
                level.Worker.Transform.Position + Vectors.Forward
            )
            : level.Fill(level.Camp);

    public static Goal Fight(this Level level)
    {
        var enemy = level.Spawners.Select(spawner => spawner.LivingEnemy).OfType<Enemy>().MinBy(level.DistanceTo);
        var isFar = enemy is not null && level.DistanceTo(enemy) > StrikingDistance;
        return level.Uncover(level.Spawners) ?? new Goal("beat an enemy", isFar ? enemy!.Transform.Position : null);
    }

    public static Goal Board(this Level level) => new("board the train", level.Entrance.Area.Transform.Position);

    public static Goal Depart(this Level level) =>
        level.IsAboard ? new Goal("push the start lever", level.StartLever.Area.Transform.Position) : level.Board();

    private static Goal Choose(CharacterGender character)
    {
        if (Scene.Active.Find<CharacterSelectionScreenUI>() is not { } screen)
        {
            return new Goal("get past the loading screen");
        }

        return Scene.Active.Find<CharacterSelector>()!.SelectedGender == character
            ? Goal.Click("confirm the character", screen.ApplyButton)
            : Goal.Click(
                "pick a character",
                character == CharacterGender.Male ? screen.MaleButton : screen.FemaleButton
            );
    }

    private static Goal Restart() =>
        Scene.Active.Find<LevelCompleteUI>() is { } panel
            ? Goal.Click("restart", panel)
            : new Goal("see the level-complete panel");

    private static Goal FollowQuest(this Level level) =>
        level.Quest switch
        {
            QuestId.GatherWood or QuestId.UnlockTile => level.Open(
                level.Get<World>().GetTile(TutorialHelper.TutorialTileId)
            ),
            QuestId.HelpNPC => level.Fill(level.Camp),
            QuestId.UnlockWagon => level.Hire(),
            QuestId.BeatEnemies => level.Fight(),
            QuestId.FindRobot => level.Visit(level.RobotPost),
            QuestId.FixRobot => level.Fill(level.RobotPost),
            QuestId.ReturnToTrain => level.Depart(),
            _ => new Goal("get a quest"),
        };

    /// <summary>The next step towards having one of these things on open ground, or null if one is.</summary>
    private static Goal? Uncover(this Level level, IEnumerable<Component> things) =>
        level.Island.TileToOpenFor(things) is { } tile ? level.Open(tile) : null;

    /// <summary>The next step towards carrying all that the cells lack, or null if it is carried.</summary>
    private static Goal? Afford(this Level level, StorageCell[] cells)
    {
        var lacking = cells
            .Where(cell => level.Carried(cell.ResourceId) < cell.Capacity - cell.ItemsCount)
            .Select(cell => cell.ResourceId)
            .ToList();

        // Every source is opened before anything is gathered, since opening one may spend what was.
        return lacking
            .Select(resource => level.Uncover(level.Island.Sources(resource)))
            .Concat(lacking.Select(level.Gather))
            .FirstOrDefault(goal => goal is not null);
    }

    private static string Describe(BringQuestBehaviour station) => $"the station on {Island.TileOf(station).Name}";
}
