using System.Text.Json;
using Characters;
using Core.SaveLoad.Data;
using GameResources.Data;
using Quests.Data;

namespace Game.Tests.Foundation;

/// <summary>Save trees for tests, and a way to compare them that owes nothing to the save file's format.</summary>
internal static class SampleSaves
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>A tree in which no value is at its default.</summary>
    public static SaveData Full() =>
        new()
        {
            PlayerSaveData =
            {
                Gender = CharacterGender.Female,
                InventorySaveData = new([new(GameResourceId.Bone, 3), new(GameResourceId.Wood, 41)]),
                LevelSaveData = { Level = 4, EXP = 75 },
            },
            WorldSaveData =
            {
                LevelNumber = 2,
                PlayerSpawnPointData = { WorldPosition = new(1.5f, -0.25f, 30) },
                WorldTilesSaveData = { Tiles = [new("meadow", true), new("fjörd", false)] },
                TileUnlockersSaveData =
                {
                    TileUnlockerSaveData = [new("meadow", true, new([new(GameResourceId.Stone, 7)])), new()],
                },
                AnalyticsData =
                {
                    CurrentTileAttempt = 6,
                    TimeElapsedFromTileUnlock = 12.5f,
                    TimeElapsedFromLocationStart = 301.25f,
                },
            },
            TutorialSaveData = { IsPassed = true },
            QuestsSaveData =
            {
                ActiveQuests = new(capacity: 4) { QuestId.FixRobot, QuestId.BeatEnemies },
                QuestsData = new(capacity: 4)
                {
                    new BringQuestSaveData(QuestId.FixRobot, new([new(GameResourceId.Iron, 2)])),
                },
            },
            TrainSaveData = { WagonUnlocked = true },
        };

    /// <summary>The quest records come again as objects, so that the fields of their subclasses show.</summary>
    public static string Describe(SaveData data) =>
        JsonSerializer.Serialize<object[]>([data, .. data.QuestsSaveData.QuestsData], WithFields);
}
