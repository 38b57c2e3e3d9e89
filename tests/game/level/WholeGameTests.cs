/*
 * Plays the whole game through the pilot, once for each character and frame rate, and checks what
 * it leaves behind: the order of quests, the experience in the save and the analytics log. It then
 * plays on through the departure and checks that the next round starts fresh.
 */
using System.Text.Json.Nodes;
using Autopilot.Playing;
using Characters;
using Game.Tests.Support;
using LevelFlow.States;
using Quests.Data;

namespace Game.Tests.Levels;

public sealed class WholeGameTests
{
    [Theory]
    [InlineData(CharacterGender.Male, 60)]
    [InlineData(CharacterGender.Female, 20)]
    public void The_game_is_played_from_arrival_to_departure_and_starts_again(CharacterGender character, int frameRate)
    {
        using var game = TestGame.New(character);
        game.Run.FrameSeconds = 1f / frameRate;
        List<QuestId> quests = [];
        game.PlayUntil(() =>
        {
            // The condition is polled throughout play, so a quest is added only when it differs
            // from the last one noted, and None is passed over.
            if (Level.Current?.Quest is { } quest and not QuestId.None && quest != quests.LastOrDefault())
            {
                quests.Add(quest);
            }

            return Level.Current?.State is LevelCompleteState;
        });

        Assert.Equal(
            "ExitTrain GatherWood UnlockTile HelpNPC UnlockWagon BeatEnemies FindRobot FixRobot ReturnToTrain",
            string.Join(' ', quests)
        );

        // Ten tiles at 25 points each, and 60 points to a level.
        var experience = game.SaveOnDisk.PlayerSaveData.LevelSaveData;
        // Ten tiles give 250 points, which is four levels of 60 with 10 left over, so level 1
        // becomes level 5.
        Assert.Equal((5, 10), (experience.Level, experience.EXP));

        var events = File.ReadLines(Path.Combine(App.DataFolder, "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .ToArray();
        var opened = game.Level.Island.Tiles.Select(tile => tile.TileData).Where(tile => tile.IsOpened);
        Assert.Equal(
            [.. Enumerable.Repeat("tile_complete", 10), "location_end"],
            events.Select(each => (string?)each["name"])
        );
        // The last event, location_end, is cut off because it names no tile. Both sides are
        // sorted, so the order of opening doesn't matter.
        Assert.Equal(
            opened.Where(tile => !tile.IsInitialyOpened).Select(tile => tile.TileIdentifier).Order(),
            events[..^1].Select(each => (string?)each["data"]!["string2"]).Order()
        );

        game.PlayThrough();

        Assert.Equal(QuestId.ExitTrain, game.Level.Quest);
        Assert.Single(game.Level.Island.Tiles, tile => tile.TileData.IsOpened);
        // The gender is the one choice checked to outlive the restart.
        Assert.Equal(character, game.SaveOnDisk.PlayerSaveData.Gender);
    }
}
