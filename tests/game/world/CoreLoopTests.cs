/*
 * Plays the basic loop of the real game: gathering, paying for tiles, quitting and restarting.
 * Each test takes a TestGame at a known quest, pursues goals until some condition holds, then
 * compares the level or the save with what should have come of it. The last test uses the F1 panel
 * instead of the pilot's goals.
 */
using Autopilot.Playing;
using Characters.Player;
using Core.Boot;
using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using GameResources.Data;
using Quests.Data;

namespace Game.Tests.Worlds;

public sealed class CoreLoopTests
{
    private const GameResourceId Wood = GameResourceId.Wood;

    [Fact]
    public void A_unit_is_credited_only_when_its_drop_lands()
    {
        using var game = TestGame.InLevel();

        game.Pursue(level => level.Gather(Wood), until: () => game.DropsInFlight > 0);
        var drops = game.DropsInFlight;
        // A brief step away while the drops are still flying; had wood been credited at the blow,
        // the count would no longer be 0.
        game.Push(-Vectors.Forward, seconds: 0.1f);
        Assert.Equal(0, game.Level.Carried(Wood));

        // Going away from the trees keeps the player from felling more, so the wood carried at the
        // end equals the drops counted above.
        game.Pursue(_ => new Goal("leave the trees", new Vector3(0, 0, -8)), until: () => game.DropsInFlight == 0);
        Assert.Equal(drops, game.Level.Carried(Wood));
    }

    [Fact]
    public void A_tree_is_felled_piece_by_piece_and_grows_back()
    {
        using var game = TestGame.InLevel();
        game.Pursue(level => level.Gather(Wood), until: () => game.Level.InReach().Count > 0);
        var tree = game.Level.InReach()[0];
        List<int> counts = [tree.ResourcesCount];

        // The pattern matches once exactly one value follows a zero, so the loop ends at the first
        // count after the tree was bare.
        while (counts is not [.., 0, _])
        {
            game.RunUntil(() => tree.ResourcesCount != counts[^1]);
            counts.Add(tree.ResourcesCount);
        }

        // The list holds every change, so a blow that took two pieces or a regrowth in steps would
        // show.
        Assert.Equal([5, 4, 3, 2, 1, 0, 5], counts);
    }

    [Fact]
    public void The_player_is_kept_on_open_ground_and_the_walls_move_when_a_tile_is_paid_for()
    {
        using var game = TestGame.InLevel();
        var forest = game.Level.Island["Forest"];
        var middle = new Goal("reach the middle of the station", Vector3.Zero);
        foreach (var degrees in (int[])[0, 45, 90, 135, 270, 315])
        {
            // Each push starts near the middle, and three seconds is meant to carry the player up
            // against the edge.
            game.Pursue(_ => middle, until: () => game.Level.Position.Length() < 1);
            game.Push(Rotations.AroundAxis(Vectors.Up, degrees).Rotate(Vectors.Forward), seconds: 3);
            Assert.True(game.Level.Position is { X: > -6 and < 6, Y: > -0.1f, Z: < 6 }, $"{game.Level.Position}");
        }

        game.Open("Forest");
        game.Push(Vectors.Forward, seconds: 1);

        // Forest is closed in the loop above, so standing nearest to it now shows that the wall
        // has moved.
        Assert.Same(forest, game.Level.Island.TileNearest(game.Level.Position));
        Assert.Equal(25, game.Level.Get<IPlayerLevelSystem>().EXP.Value);
    }

    [Fact]
    public void Quitting_keeps_the_inventory_a_half_paid_cost_and_the_opened_tiles()
    {
        using var game = TestGame.At(QuestId.HelpNPC);
        game.Open("Quarry");
        game.Pursue(level => level.Gather(GameResourceId.Stone), () => game.Level.Carried(GameResourceId.Stone) > 1);
        game.Pursue(level => level.Gather(Wood), until: () => game.Level.Carried(Wood) > 1);
        game.Pursue(level => level.Pay(level.Island["Camp"]), until: () => game.Level.Carried(Wood) == 0);
        // The test doesn't call SaveNow, so what survives is what the game itself has saved by the
        // end of the relaunch.
        game.RunFor(3);
        var before = Progress();

        game.Relaunch();

        // At least 1 shows that something was paid, and the upper limit of 7 keeps the cost
        // unfinished; otherwise the comparison below would prove little.
        Assert.InRange(before.Paid, 1, 7);
        Assert.Equal("Forest Quarry Station", before.Open);
        Assert.Equal(before, Progress());

        (int Stone, int Paid, string Open) Progress()
        {
            var island = game.Level.Island;
            return (
                game.Level.Carried(GameResourceId.Stone),
                island.UnlockerOf(island["Camp"]).Storage.GetCell(Wood).ItemsCount,
                string.Join(' ', island.Tiles.Where(tile => tile.TileData.IsOpened).Select(tile => tile.Name).Order())
            );
        }
    }

    [Fact]
    public void Nothing_that_a_level_left_running_reaches_into_the_next()
    {
        using var game = TestGame.At(QuestId.FindRobot);
        // Stops in the middle of a payment, so that the old level still has work under way when it
        // is left.
        game.Pursue(level => level.Open(level.Island["Thicket"]), until: () => game.Level.Island.IsPaying);
        var old = game.Level;
        var felled = old.Island.Sources(GameResourceId.Bone).Concat(old.Island.Sources(Wood));
        // A source with nothing left is one that would grow back if its level went on running.
        var stump = felled.First(source => source.ResourcesCount == 0);

        old.Get<GameStateMachine>().Enter<RestartLevelState>();
        // The old level may still be current for a while, so the wait asks for a different one.
        game.RunUntil(() => Level.Current is { IsFreePlay: true } level && level != old);
        game.RunFor(15);

        // Fifteen seconds into the new level the old stump is still bare, so its regrowth did not
        // run on. The save below must likewise hold only the new level's state.
        Assert.Equal(0, stump.ResourcesCount);
        Assert.Equal([QuestId.ExitTrain], game.SaveOnDisk.QuestsSaveData.ActiveQuests);
        Assert.Single(game.SaveOnDisk.WorldSaveData.WorldTilesSaveData.Tiles, tile => tile.IsOpened);
    }

    [Fact]
    public void F1_opens_a_panel_that_adds_resources()
    {
        using var game = TestGame.InLevel();
        Controls.Current.SetKey(Key.F1, isDown: true);
        game.RunFor(0.2f);

        game.Click(Captioned("+"), times: 3);
        game.Click(Captioned("Add"));

        // Three clicks on "+" raise the amount to 3, and one click on "Add" hands it over.
        Assert.Equal(3, game.Level.Carried(Wood));

        // Single fails if two labels share the caption, so a click can't land on the wrong button
        // unnoticed.
        static Button Captioned(string text) =>
            Scene.Application.FindAll<Label>().Single(label => label.Text == text).FindInParents<Button>()!;
    }
}
