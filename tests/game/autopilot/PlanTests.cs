using Autopilot.Playing;
using Core.SaveLoad.Data;
using Game.Tests.Support;
using Quests.Data;
using Quests.Stations;

namespace Game.Tests.Autopilot;

public sealed class PlanTests
{
    /// <summary>
    /// A save edited by hand: a station full, but its tile closed and unpaid, which the game plays on from once the
    /// tile is opened. The player waits on the train's platform.
    /// </summary>
    /// <param name="quest">The quest that fills the station.</param>
    /// <param name="filledAt">A later quest, whose save holds the station full.</param>
    /// <param name="next">The quest that the station's effect starts.</param>
    [Theory]
    [InlineData("robot", QuestId.FixRobot, QuestId.ReturnToTrain, QuestId.ReturnToTrain)]
    [InlineData("camp", QuestId.HelpNPC, QuestId.BeatEnemies, QuestId.BeatEnemies)]
    public void A_station_complete_on_a_closed_tile_is_reached_by_opening_the_way_to_it(
        string station,
        QuestId quest,
        QuestId filledAt,
        QuestId next
    )
    {
        BringQuestBehaviour Station(Level level) => station == "robot" ? level.RobotPost : level.Camp;
        string tile,
            unlocker;
        BringQuestSaveData filled;
        PlayerSpawnPointSaveData platform;
        using (var done = TestGame.At(filledAt))
        {
            var closed = Island.TileOf(Station(done.Level));
            (tile, unlocker) = (closed.TileData.TileIdentifier, done.Level.Island.UnlockerOf(closed).Id);
            done.SaveNow();
            filled = done.SaveOnDisk.QuestsSaveData.GetQuestSaveData<BringQuestSaveData>(quest)!;
        }

        using (var arrived = TestGame.InLevel())
        {
            arrived.SaveNow();
            platform = arrived.SaveOnDisk.WorldSaveData.PlayerSpawnPointData;
        }

        using var game = TestGame.At(
            quest,
            save =>
            {
                var records = save.QuestsSaveData.QuestsData;
                records.RemoveAll(record => record.Id == quest);
                records.Add(filled);
                save.WorldSaveData.WorldTilesSaveData.GetDataById(tile)!.IsOpened = false;
                var unlockers = save.WorldSaveData.TileUnlockersSaveData;
                if (unlockers.GetDataById(unlocker) is { } paid)
                {
                    unlockers.TileUnlockerSaveData.Remove(paid);
                }

                save.WorldSaveData.PlayerSpawnPointData = platform;
            }
        );
        var level = game.Level;
        Assert.True(Station(level).IsComplete);
        Assert.False(Island.TileOf(Station(level)).TileData.IsOpened);

        game.PlayUntil(() => level.Quest == next);

        Assert.True(Island.TileOf(Station(level)).TileData.IsOpened);
        game.PlayThrough();
    }
}
