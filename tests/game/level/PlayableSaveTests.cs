/*
 * Starts the game from edited saves and tells two outcomes apart. An entry of Unplayable or Odd
 * pairs a quest with an edit; the theories get the entry's key, look it up and launch the game
 * from a save at that quest with the edit applied. An unplayable save must be set aside with one
 * error while a new game starts behind the loading screen. An odd one must stay in use and be
 * played past its quest. The small helpers at the end fetch the records that the edits change.
 */
using Autopilot.Playing;
using Core.SaveLoad.Data;
using Core.SceneLoading;
using Engine.UI;
using Game.Tests.Support;
using GameResources.Data;
using Quests.Data;

namespace Game.Tests.Levels;

/// <summary>Saves that read well: those that the level cannot go on from, and those that are only odd.</summary>
public sealed class PlayableSaveTests
{
    /// <summary>
    /// Saved id of a tile in the level. It has to match the level's data, or the row added with it
    /// below would belong to no tile.
    /// </summary>
    private const string CampTile = "Level 1_6c1f0a52-7d3e-4b8a-9e41-2f5a8c7d1b03";

    /// <summary>
    /// The quest matters as much as the edit, since some edits are wrong just at that point: a
    /// wagon at HelpNPC comes before the worker it is for. Keys must differ, because a repeated key
    /// in this kind of initializer replaces the earlier entry without an error.
    /// </summary>
    private static readonly Dictionary<string, (QuestId At, Action<SaveData> Edit)> Unplayable = new()
    {
        ["a spawn point that is not a number"] = (QuestId.BeatEnemies, data => SpawnPoint(data).Y = float.NaN),
        ["a spawn point far out at sea"] = (QuestId.BeatEnemies, data => SpawnPoint(data).X = 500),
        ["a spawn point deep below the island"] = (QuestId.BeatEnemies, data => SpawnPoint(data).Y = -100),
        ["a running quest of none"] = (QuestId.BeatEnemies, data => data.QuestsSaveData.ActiveQuests.Add(QuestId.None)),
        ["a running quest that has no class"] = (
            QuestId.FindRobot,
            data => data.QuestsSaveData.ActiveQuests.Insert(0, QuestId.SwitchLever)
        ),
        ["a carried resource of none"] = (
            QuestId.GatherWood,
            data => data.PlayerSaveData.InventorySaveData.ResourcesSaveData.Add(new(GameResourceId.None, 1))
        ),
        ["a wagon for a worker not yet helped"] = (QuestId.HelpNPC, data => data.TrainSaveData.WagonUnlocked = true),
        ["a passed tutorial and no quest"] = (QuestId.BeatEnemies, data => data.QuestsSaveData.ActiveQuests.Clear()),
        ["a passed tutorial and only its quests"] = (
            QuestId.FindRobot,
            data => data.QuestsSaveData.ActiveQuests = [QuestId.UnlockTile]
        ),
    };

    /// <summary>
    /// Values out of range and rows too many, which loading has to bear. The quest is one that the
    /// autopilot must then finish with the odd value in place.
    /// </summary>
    private static readonly Dictionary<string, (QuestId At, Action<SaveData> Edit)> Odd = new()
    {
        ["counts below zero"] = (
            QuestId.GatherWood,
            data =>
            {
                // Counts below zero go into what the player carries, what is already paid for the
                // tile and the experience, so gathering and paying both start from a negative
                // number.
                data.PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value = -3;
                Unlocker(data, "forest").Inventory = new([new(GameResourceId.Wood, -2)]);
                data.PlayerSaveData.LevelSaveData.EXP = -40;
            }
        ),
        ["absurd experience and counters"] = (
            QuestId.UnlockTile,
            data =>
            {
                // The experience is 25 short of the largest int, so a gain of more than 25 added
                // to it as an int would overflow.
                data.PlayerSaveData.LevelSaveData = new() { Level = 1_000_000, EXP = int.MaxValue - 25 };
                data.WorldSaveData.AnalyticsData.CurrentTileAttempt = -7;
                data.WorldSaveData.AnalyticsData.TimeElapsedFromTileUnlock = float.NaN;
            }
        ),
        ["rows of things the level does not have, and rows twice over"] = (
            QuestId.HelpNPC,
            data =>
            {
                // One row has an unknown id and the next has null, so a search through the rows
                // meets both.
                data.WorldSaveData.WorldTilesSaveData.Tiles.Add(new("Level 9_nowhere", true));
                data.WorldSaveData.WorldTilesSaveData.Tiles.Add(new(null, true));
                data.WorldSaveData.TileUnlockersSaveData.TileUnlockerSaveData.Add(new("nowhere", false, new()));
                data.QuestsSaveData.QuestsData.Add(
                    new BringQuestSaveData(QuestId.None, new([new(GameResourceId.Bone, 99)]))
                );
                // HelpNPC is already running in this save, which makes it the quest listed twice.
                // The two Bone rows below do the same for a resource.
                data.QuestsSaveData.ActiveQuests.Add(QuestId.HelpNPC);
                data.PlayerSaveData.InventorySaveData.ResourcesSaveData.Add(new(GameResourceId.Bone, 4));
                data.PlayerSaveData.InventorySaveData.ResourcesSaveData.Add(new(GameResourceId.Bone, 2));
            }
        ),
        // Paid under a cost that has since come down: the cell is full, so the tile opens and the quest completes.
        ["a tile paid for beyond its cost"] = (
            QuestId.UnlockTile,
            data => Unlocker(data, "forest").Inventory = new([new(GameResourceId.Wood, 6)])
        ),
        ["a station given more than it asks for"] = (
            QuestId.HelpNPC,
            data =>
            {
                // The tile is recorded as open, ahead of the other rows, before the station is
                // given its 11 mushrooms.
                data.WorldSaveData.WorldTilesSaveData.Tiles.Insert(0, new(CampTile, true));
                Station(data, QuestId.HelpNPC).InventorySaveData = new([new(GameResourceId.Mushroom, 11)]);
            }
        ),
        ["a spawn point off the train on the first tile"] = (
            QuestId.GatherWood,
            data => data.WorldSaveData.PlayerSpawnPointData.WorldPosition = new(0, 0, 2)
        ),
    };

    /// <summary>
    /// The theories receive keys and not the edits, since a delegate cannot be serialized by the
    /// test runner. The key also names the case in the results.
    /// </summary>
    public static TheoryData<string> Damages => [.. Unplayable.Keys];

    public static TheoryData<string> Oddities => [.. Odd.Keys];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_that_the_level_cannot_go_on_from_is_set_aside_and_a_new_game_starts(string damage)
    {
        var (quest, edit) = Unplayable[damage];
        using var game = TestGame.Launch(quest, edit);
        var cover = new List<float>();
        // The opacity is noted after each step, so a flicker of a single frame shows up in the
        // list.
        game.Run.Stepped += () => cover.Add(LoadingScreenAlpha());

        game.RunUntil(() => Scene.Active.Name == "Character selection");
        var error = Assert.Single(game.Run.Errors);
        var kept = Assert.Single(Directory.GetFiles(App.DataFolder, "Save.damaged-*.dat"));
        Assert.Contains($"kept as {kept}", error);
        Assert.DoesNotContain('\n', error);
        // The expected error has been checked, so it is removed; the last assertion then speaks
        // for the new game alone.
        game.Run.Errors.Clear();
        // The selection scene has just become active and must still be fully covered.
        Assert.Equal(1, cover[^1]);
        // Below zero means that the screen is gone, since -1 stands for no screen.
        game.RunUntil(() => LoadingScreenAlpha() < 0);

        // From the launch to the character choice the screen comes up once, stays up, and fades out once.
        Assert.DoesNotContain(float.NaN, cover);
        var shown = cover.IndexOf(1);
        // Finds where full cover ends. For -1, 0.5, 1, 1, 0.6, 0.2, -1 the cover is first full at
        // index 2 and fades from index 4.
        var fading = cover.FindIndex(shown, alpha => alpha < 1);
        Assert.True(shown >= 0 && fading > shown, string.Join(" ", cover));
        Assert.All(cover[shown..fading], alpha => Assert.Equal(1, alpha));
        // A list equal to its own descending order has no rise in it, so a screen that came back
        // would fail. The closing -1 fits, being the lowest value.
        Assert.Equal(cover[fading..], cover[fading..].OrderDescending());

        game.PlayUntil(() => Level.Current?.Quest == QuestId.GatherWood);
        // Some of the damaged saves had passed the tutorial, so this shows that nothing of it was
        // carried over.
        Assert.False(game.SaveOnDisk.TutorialSaveData.IsPassed);
        Assert.Empty(game.Run.Errors);
    }

    [Theory]
    [MemberData(nameof(Oddities))]
    public void An_odd_save_is_kept_and_played_on(string oddity)
    {
        var (quest, edit) = Odd[oddity];
        using var game = TestGame.At(quest, edit);

        // Reaching another quest shows that the level can go on, not just that the save loads.
        game.PlayUntil(() => game.Level.Quest != quest);

        Assert.Empty(Directory.GetFiles(App.DataFolder, "Save.damaged-*.dat"));
    }

    /// <summary>The opacity of the one loading screen; -1 while there is none, not a number while there are more.</summary>
    private static float LoadingScreenAlpha() =>
        Scene.Application.FindAll<LoadingScreen>(includeInactive: true) switch
        {
            [] => -1,
            [var screen] => screen.Get<FadeGroup>().Alpha,
            _ => float.NaN,
        };

    /// <summary>
    /// Returns the save's own record, so setting a coordinate on it changes the save.
    /// </summary>
    private static Vector3SaveData SpawnPoint(SaveData data) => data.WorldSaveData.PlayerSpawnPointData.WorldPosition;

    /// <summary>
    /// The save must already hold a record with this id.
    /// </summary>
    private static TileUnlockerSaveData Unlocker(SaveData data, string id) =>
        data.WorldSaveData.TileUnlockersSaveData.GetDataById(id)!;

    /// <summary>
    /// Adds a record when the save has none for the quest, so an edit can fill the station whether
    /// or not it was used before. The new record is in the save before it is returned, and later
    /// changes to it count.
    /// </summary>
    private static BringQuestSaveData Station(SaveData data, QuestId id)
    {
        if (data.QuestsSaveData.GetQuestSaveData<BringQuestSaveData>(id) is not { } record)
        {
            data.QuestsSaveData.QuestsData.Add(record = new BringQuestSaveData(id));
        }

        return record;
    }
}
