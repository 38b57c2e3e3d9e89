/*
 * Checks the level's content: tiles and their unlockers, costs, collectables, walls and track.
 * Tests of the starting state use TestGame.InLevel, while those that need the finished ground use
 * WholeIsland, where the tiles are open and the unlockers still stand. There the player is put in
 * place by setting its position, and the level or the physics is asked what is near, so no play is
 * needed.
 */
using Autopilot.Playing;
using Engine.Navigation;
using Engine.Physics;
using Game.Tests.Support;
using GameResources.Collectables;
using Quests.Data;
using TrainCore.TrainPath;
using WorldCore.Unlocking;

namespace Game.Tests.Levels;

/// <summary>Rules of the level's data that nothing in the game would complain about.</summary>
public sealed class LevelDataTests
{
    /// <summary>
    /// Distance between the centres of neighbouring tiles; an edge is therefore 6 from the centre.
    /// </summary>
    private const float TileSize = 12;

    [Fact]
    public void Every_locked_tile_has_one_unlocker_and_everything_saved_has_an_id_of_its_own()
    {
        using var game = TestGame.InLevel();
        // Both lists of names are sorted and compared whole, so a tile with two unlockers fails
        // just as one with none.
        var locked = game.Level.Island.Tiles.Where(tile => !tile.TileData.IsOpened).Select(tile => tile.Name).Order();
        var unlockers = Scene.Active.FindAll<TileUnlocker>(includeInactive: true);

        Assert.Equal(locked, unlockers.Select(unlocker => unlocker.Tile.Name).Order());
        // Two unlockers with the same id would share a record and leave fewer records than
        // unlockers.
        Assert.Equal(unlockers.Length, game.SaveOnDisk.WorldSaveData.TileUnlockersSaveData.TileUnlockerSaveData.Count);
        Assert.Equal(
            [QuestId.FixRobot, QuestId.HelpNPC],
            game.SaveOnDisk.QuestsSaveData.QuestsData.Select(record => record.Id).Order()
        );
    }

    [Fact]
    public void Every_cost_can_be_paid_from_tiles_that_open_before_it()
    {
        using var game = TestGame.InLevel();

        // The difference names the tiles that the opening order could not reach, so a failure
        // shows where the costs do not work out.
        Assert.Empty(game.Level.Island.Tiles.Except(game.Level.Island.OpeningOrder).Select(tile => tile.Name));
    }

    [Fact]
    public void No_collectable_is_within_reach_of_a_pad_since_gathering_holds_paying_back()
    {
        using var game = WholeIsland();
        var level = game.Level;
        // Fractions of the box size, measured from its centre. A pad of 4 by 2 turns (-0.5, 0,
        // 0.5) into (-2, 0, 1).
        Vector3[] corners = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f)];

        Assert.All(
            Scene.Active.FindAll<TileUnlocker>(),
            unlocker =>
            {
                var pad = unlocker.Zone.Area.Get<BoxCollider>();
                foreach (var corner in corners)
                {
                    // The corners are the outermost points of the pad, so standing there brings
                    // the player closest to what lies around it.
                    level.Player.Transform.Position = pad.Transform.ToWorld(corner * pad.Size);

                    // What grows on the tile being paid for comes only once the pad has gone.
                    Assert.DoesNotContain(level.InReach(), each => Island.TileOf(each) != unlocker.Tile);
                }
            }
        );
    }

    [Fact]
    public void Every_collectable_can_be_walked_up_to()
    {
        using var game = WholeIsland();
        var level = game.Level;
        List<Vector3> route = [];

        Assert.All(
            Scene.Active.FindAll<GameResourceCollectable>(),
            collectable =>
            {
                Routes.TryFind(Vector3.Zero, collectable.Transform.Position, route);
                // The route may end short of the collectable itself. The player is put where the
                // walk ends, and reach decides from there.
                level.Player.Transform.Position = route[^1];
                Assert.True(level.InReach().Contains(collectable), $"{collectable.Name} near {route[^1]}");
            }
        );
    }

    [Fact]
    public void Walls_stand_towards_the_sea_and_nowhere_between_open_tiles()
    {
        using var game = WholeIsland();
        var island = game.Level.Island;
        // A mask has one bit for each layer, so layer 3, for example, gives 8.
        var walls = new LayerMask(1 << ContentLibrary.Current.LayerNamed("Wall"));

        foreach (var tile in island.Tiles)
        {
            foreach (var side in (Vector3[])[Vectors.Forward, Vectors.Right, -Vectors.Forward, -Vectors.Right])
            {
                var beyond = tile.Transform.Position + side * TileSize;
                // Behind a tile that is open from the start lies the platform, where no wall is
                // expected although no tile follows.
                var isPlatform = tile.TileData.IsInitialyOpened && side == -Vectors.Forward;
                // TileNearest gives a tile even for a point at sea, so a neighbour counts when it
                // stands exactly at the expected centre.
                var isSea = !isPlatform && island.TileNearest(beyond).Transform.Position != beyond;
                // The ray starts 1 inside the edge, at 6 - 1 = 5 from the centre, and is 2 long,
                // so it crosses the edge and ends 1 beyond it.
                var across = new Ray(tile.Transform.Position + side * (TileSize / 2 - 1) + Vectors.Up, side);
                // Comparing the two values catches both a gap towards the sea and a wall between
                // tiles.
                Assert.True(isSea == Queries.Raycast(across, 2, walls, out _), $"{tile.Name} towards {side}");
            }
        }
    }

    [Fact]
    public void The_track_is_long_enough_for_the_arrival_and_the_departure()
    {
        using var game = TestGame.InLevel();
        var track = game.Level.Get<ITrainPathProvider>();
        var entry = track.GetFirstPath()!;
        var station = track.GetNextPath(entry)!;
        var exit = track.GetNextPath(station)!;

        // Path lengths are compared as differences, so a leg is what its path adds to the one
        // before. Lengths of 30 and 110 would give a leg of 80, enough for the 70 asked here.
        Assert.InRange(station.GetPathLenght() - entry.GetPathLenght(), 70, float.MaxValue);
        Assert.InRange(exit.GetPathLenght() - station.GetPathLenght(), 60, float.MaxValue);
    }

    /// <summary>Every tile open, with its unlocker still standing because the save has no record of it.</summary>
    private static TestGame WholeIsland() =>
        TestGame.At(
            QuestId.HelpNPC,
            save =>
            {
                // The records have to go along with the opening of the tiles, or unlockers
                // recorded as done would be missing from the tests.
                save.WorldSaveData.TileUnlockersSaveData.TileUnlockerSaveData.Clear();
                foreach (var tile in save.WorldSaveData.WorldTilesSaveData.Tiles)
                {
                    tile.IsOpened = true;
                }
            }
        );
}
