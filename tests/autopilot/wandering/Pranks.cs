using Autopilot.Playing;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using GameResources;
using Quests.Data;
using Quests.Stations;
using TrainCore;
using TrainCore.Carts;
using WorldCore.Tiles;

namespace Autopilot.Wandering;

/// <summary>Picks at random among all that can be done in a level, and sees to it that every tile and wall has its turn.</summary>
internal sealed class Pranks(Rascal rascal, Dice dice, Tally tally)
{
    private const float PushSeconds = 0.7f;
    private const int MostPushes = 3;

    /// <summary>Time enough to cross the island.</summary>
    private const float WalkSeconds = 20;

    /// <summary>Time enough to cross a carriage.</summary>
    private const float ShuffleSeconds = 2;

    /// <summary>About as far as blind running gets.</summary>
    private const float FlailRoom = 15;

    /// <summary>From a tile's middle to its sides.</summary>
    private const float HalfTile = 6;

    /// <summary>The sides and corners of a floor, in turn round it.</summary>
    private static readonly Vector3[] Compass =
    [
        new(0, 0, 1),
        new(1, 0, 1),
        new(1, 0, 0),
        new(1, 0, -1),
        new(0, 0, -1),
        new(-1, 0, -1),
        new(-1, 0, 0),
        new(-1, 0, 1),
    ];

    private readonly Rascal _rascal = rascal;
    private readonly Dice _dice = dice;
    private readonly Tally _tally = tally;

    /// <summary>By name, since a level's objects do not outlast a quit.</summary>
    private readonly HashSet<string> _floorsLapped = [];

    /// <returns>False once every tile is open and every floor that may be visited has been lapped.</returns>
    public bool PlayOne(Level level)
    {
        var locked = level.Island.Tiles.Where(tile => !tile.TileData.IsOpened).ToList();
        var onOffer = locked.FindAll(tile => level.Island.PaidOn(tile).TileData.IsOpened);
        var floors = FindFloors(level).FindAll(floor => !_floorsLapped.Contains(floor.SceneObject.ToString()));

        // The platform and the train can wait, since the check point is hard to miss there. Once the rest is done,
        // running out of pranks ends the dodging.
        var isKeepingInland = _rascal.IsDodging && level.Quest == QuestId.ExitTrain;
        floors.RemoveAll(floor => isKeepingInland && floor.FindInParents<WorldTile>() is null);
        if (locked.Count == 0 && floors.Count == 0)
        {
            return false;
        }

        _tally.Solids.UnionWith(FindSolids(level).Select(Rascal.Describe));
        List<Action> choices = [() => Shove(level, isKeepingInland)];
        Offer(!isKeepingInland || level.DistanceTo(level.Door) > FlailRoom, 1, () => Flail(level));
        Offer(!_rascal.IsDodging && level.Quest != QuestId.ReturnToTrain, 1, () => FollowQuest(level));
        Offer(onOffer.Count > 0, 3, () => Open(level, Pick(onOffer)));
        Offer(onOffer.Count > 0, 1, () => PayInPart(level, Pick(onOffer)));
        Offer(floors.Count > 0, 4, () => Lap(level, Pick(floors)));
        Offer(IsUnfilled(level.Camp), 1, () => Fill(level, level.Camp));
        Offer(IsUnfilled(level.RobotPost), 3, () => Fill(level, level.RobotPost));
        Offer(level.Worker.IsWaitingToBeHired, 1, () => _rascal.Pursue(level.Hire, () => level.Worker.IsHired));
        Offer(level.Spawners.Any(spawner => spawner.LivingEnemy is not null), 1, () => _rascal.Try(8, level.Fight));
        Pick(choices)();
        return true;

        void Offer(bool isPossible, int weight, Action prank) =>
            choices.AddRange(Enumerable.Repeat(prank, isPossible ? weight : 0));
    }

    private static bool IsUnfilled(BringQuestBehaviour station) =>
        !station.IsComplete && Island.TileOf(station).TileData.IsOpened;

    private static bool IsOnTrain(Component thing) =>
        thing.FindInParents<Train>() is not null || thing.FindInParents<TrainWagon>() is not null;

    private static IEnumerable<Collider> FindOnOpenGround(LayerMask layers) =>
        Scene
            .Active.FindAll<Collider>()
            .Where(each => each is { IsLive: true, IsTrigger: false } && layers.Contains(each.SceneObject.Layer))
            .Where(each => each.FindInParents<WorldTile>() is not { TileData.IsOpened: false });

    private static List<BoxCollider> FindFloors(Level level) =>
        [.. FindOnOpenGround(level.Ground).OfType<BoxCollider>()];

    private static List<Collider> FindSolids(Level level) =>
        [.. FindOnOpenGround(new LayerMask(level.Body.CollidesWith.Bits & ~level.Ground.Bits))];

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_dice.Range(0, choices.Count)];

    /// <summary>Pays for a tile and runs onto it as it rises, to stand where things are about to grow.</summary>
    private void Open(Level level, WorldTile tile)
    {
        _rascal.Pursue(() => level.Open(tile), () => tile.TileData.IsOpened);
        var spot = new Vector3(_dice.Range(-1f, 1f), 0, _dice.Range(-1f, 1f)) * HalfTile;
        var way = tile.Transform.Position + spot - level.Position;
        _rascal.Push(level, way with { Y = 0 }, _dice.Range(0.4f, 2f));
        _tally.Count(
            Mischief.RisingTilesRunOnto,
            level.Island.IsBuilding && level.Island.TileNearest(level.Position) == tile
        );
        _rascal.Try(_dice.Range(0, 1.5f), () => new Goal("see the tile grow"));
    }

    private void PayInPart(Level level, WorldTile tile)
    {
        var cells = level.Island.UnlockerOf(tile).Storage.GetAllCells();
        var cell = Pick(cells);
        var paid = cell.ItemsCount;
        if (!cell.IsFull && CarrySome(level, cell))
        {
            _rascal.Pursue(() => level.Pay(tile), () => cell.ItemsCount > paid || level.Carried(cell.ResourceId) == 0);
            _tally.Count(Mischief.TilesLeftPartPaid, cell.ItemsCount > paid && cells.Any(each => !each.IsFull));
        }
    }

    private void Fill(Level level, BringQuestBehaviour station)
    {
        var brought = station.Cell.ItemsCount;
        if (brought == 0 && _dice.Value < 0.5f && CarrySome(level, station.Cell))
        {
            var add = Goal.Click("add to a station", station.UI.Button, station.Area.Transform.Position);
            _rascal.Pursue(() => add, () => station.Cell.ItemsCount > 0 || level.Carried(station.Cell.ResourceId) == 0);
            _tally.Count(Mischief.StationsLeftPartFilled, station is { Cell.ItemsCount: > 0, IsComplete: false });
        }
        else
        {
            _rascal.Pursue(() => level.Fill(station), () => station.IsComplete);
        }
    }

    private bool CarrySome(Level level, StorageCell cell)
    {
        if (level.Island.TileToOpenFor(level.Island.Sources(cell.ResourceId)) is null)
        {
            _rascal.Pursue(() => level.Gather(cell.ResourceId), () => level.Carried(cell.ResourceId) > 0);
        }

        return level.Carried(cell.ResourceId) > 0;
    }

    private void FollowQuest(Level level)
    {
        var quest = level.Quest;
        _rascal.Try(
            _dice.Range(2f, 15f),
            () => Plan.Next(level.Save.PlayerSaveData.Gender),
            () => level.Quest != quest
        );
    }

    /// <summary>Runs about blindly, and clicks any button that comes into view.</summary>
    private void Flail(Level level)
    {
        for (var turn = 0; turn < 6 && !_rascal.IsInterrupted(); turn++)
        {
            _rascal.Push(level, Pick(Compass), _dice.Range(0.1f, 1.2f));
            if (Scene.Active.FindAll<Button>().FirstOrDefault(Hand.CanClick) is { } button)
            {
                _rascal.ClickTwice(button);
            }
        }
    }

    /// <summary>Walks into a few solid things that stand near each other.</summary>
    private void Shove(Level level, bool isKeepingInland)
    {
        var solids = FindSolids(level)
            .FindAll(solid => !isKeepingInland || solid.FindInParents<WorldTile>() is not null);
        var first = Pick(solids);
        var near = solids
            .Where(solid => IsOnTrain(solid) == IsOnTrain(first))
            .OrderBy(solid => Vector3.Distance(Middle(solid), Middle(first)));
        foreach (var solid in near.Take(4))
        {
            WalkTo(level, Middle(solid), IsOnTrain(solid));
            var touched = _rascal.Push(level, (Middle(solid) - level.Position) with { Y = 0 }, PushSeconds);
            _tally.Count(Mischief.ObstaclesPushed, touched > 0);
        }

        WalkAway(level);

        static Vector3 Middle(Collider solid) => solid.Transform.ToWorld(solid.Center) with { Y = 0 };
    }

    /// <summary>Goes round a floor, pushing outwards at each side and into each corner.</summary>
    private void Lap(Level level, BoxCollider floor)
    {
        var (start, turn) = (_dice.Range(0, Compass.Length), Pick([1, Compass.Length - 1]));
        var reach = Vector3.Max(floor.Size / 2 - Vector3.One, Vector3.Zero);
        for (var step = 0; step < Compass.Length; step++)
        {
            var outwards = Compass[(start + step * turn) % Compass.Length];
            WalkTo(level, floor.Transform.ToWorld(floor.Center + outwards * reach) with { Y = 0 }, IsOnTrain(floor));

            // No route leads to the ends of the platform, so one push might stop short of a missing wall.
            var touched = 0;
            for (var push = 0; push < MostPushes && touched == 0 && (push == 0 || IsOver(level, floor)); push++)
            {
                touched = _rascal.Push(level, floor.Transform.Rotation.Rotate(outwards), PushSeconds);
            }

            _tally.Count(Mischief.WallsPushed, touched > 0);
            _tally.Count(Mischief.CornersPushed, touched > 1);
        }

        WalkAway(level);
        if (!_rascal.IsInterrupted())
        {
            _floorsLapped.Add(floor.SceneObject.ToString());
        }
    }

    /// <summary>Gets as near to a place as can be, which may be inside a tree or beyond a wall.</summary>
    private void WalkTo(Level level, Vector3 place, bool isAboard)
    {
        if (isAboard)
        {
            _rascal.Pursue(level.Board, () => level.IsAboard && !level.Entrance.IsBoarding);
        }
        else
        {
            Routes.TrySnap(place, maxDistance: 6, out place);
        }

        _rascal.Try(
            isAboard ? ShuffleSeconds : WalkSeconds,
            () => new Goal("get to a wall", place),
            () => IsAt(level, place)
        );
    }

    /// <summary>Has no time limit, so a player who has got in somewhere and cannot get out is reported as stuck.</summary>
    private void WalkAway(Level level)
    {
        var tile = level.Island.Tiles.Where(tile => tile.TileData.IsOpened).MinBy(level.DistanceTo)!;
        Routes.TrySnap(tile.Transform.Position, maxDistance: 6, out var middle);
        _rascal.Pursue(() => new Goal($"get back to the middle of {tile.Name}", middle), () => IsAt(level, middle));
    }

    private static bool IsOver(Level level, BoxCollider floor)
    {
        var offset = Vector3.Abs(floor.Transform.ToLocal(level.Position) - floor.Center);
        return offset.X < floor.Size.X / 2 && offset.Z < floor.Size.Z / 2;
    }

    private static bool IsAt(Level level, Vector3 place) => ((level.Position - place) with { Y = 0 }).Length() < 0.8f;
}
