/*
 * Breaks the referee's rules one at a time and checks that each breach is called by its own words.
 * Sabotage maps those words to the action that causes the breach, and Fouls turns its keys into
 * test cases. Each case first judges an undisturbed stretch of play, then commits the foul and
 * plays on until the referee speaks.
 */
using Autopilot.Checking;
using Autopilot.Playing;
using Characters.Player;
using Core.Input;
using Core.SaveLoad;
using Core.SaveLoad.Format;
using Engine.Physics;
using Game.Tests.Support;
using GameResources;
using GameResources.Data;
using Quests;
using Quests.Data;

namespace Game.Tests.Autopilots;

/// <summary>The long runs prove nothing unless their rules can fail, so each is broken here on purpose.</summary>
public sealed class RefereeTests
{
    /// <summary>
    /// Each key is both the name of the case and a piece of the verdict that must come back, so it
    /// has to change along with the referee's wording. A new entry becomes a test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Sabotage = new()
    {
        ["error was logged"] = _ => Log.Error("On purpose."),
        ["no floor"] = game => game.Level.Player.Transform.Position = new Vector3(-30, 0, 0),
        ["which is locked"] = game => game.Level.Player.Transform.Position = new Vector3(24, 0, 24),
        ["trapped"] = game => WallIn(game.Level),
        ["without input"] = game => game.Level.Get<IInputSystem>().DisableInput(),
        ["without a quest"] = game => game.Level.Get<IQuestService>().StopQuest(QuestId.BeatEnemies),
        ["units held"] = game => game.Level.Get<IPlayerGameResourceInventory>().Add(GameResourceId.Wood, 1),
        ["points"] = game => game.Level.Get<IPlayerLevelSystem>().AddEXP(25),
        ["not the game as it was left"] = LoseTheWagon,
    };

    public static TheoryData<string> Fouls => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Fouls))]
    public void A_broken_rule_is_called(string foul)
    {
        using var game = TestGame.At(QuestId.BeatEnemies);
        game.Run.FrameSeconds = 0.1f;
        var referee = new Referee(game.Run);
        // Clean play must pass first, or the later verdict could have a cause other than the
        // sabotage.
        Assert.Null(referee.Judge(() => game.RunFor(2)));

        var verdict = referee.Judge(() =>
        {
            Sabotage[foul](game);
            // The goal's end condition is never met, so play goes on after the foul and gives
            // slower rules time to notice it.
            game.Pursue(_ => new Goal("walk to the station", Vector3.Zero), until: () => false);
        });

        Assert.Contains(foul, verdict);
        game.Run.Errors.Clear();
    }

    private static void WallIn(Level level)
    {
        foreach (var side in (Vector3[])[Vectors.Right, -Vectors.Right, Vectors.Forward, -Vectors.Forward])
        {
            // A layer is a bit's number while Ground is a mask, so the lowest set bit is taken: a
            // mask of 8 gives layer 3.
            var wall = new SceneObject("Wall") { Layer = int.TrailingZeroCount(level.Ground.Bits) };
            // Each wall is 1 wide and stands 1 away from the middle, so the four meet at their
            // corners and leave a closed cell of 1 by 1.
            wall.Transform.Position = level.Position + side;
            wall.Add<BoxCollider>().Size = new Vector3(1, 4, 1);
        }
    }

    private static void LoseTheWagon(TestGame game)
    {
        // The save file is changed behind the running game's back. Only the relaunch reads it, and
        // the game then comes back without its wagon.
        var save = game.SaveOnDisk;
        save.TrainSaveData.WagonUnlocked = false;
        File.WriteAllBytes(SavesPath.SaveFilePath, SaveWriter.Write(save));
        game.Relaunch();
    }
}
