using Core.SaveLoad.Data;
using GameResources.Data;
using Quests.Data;

namespace Game.Tests.Foundation;

/// <summary>The lookups of the save tree, and its notifying holders.</summary>
public sealed class SaveDataTests
{
    [Fact]
    public void Asking_for_a_missing_resource_adds_its_row_once()
    {
        var inventory = new InventorySaveData([new(GameResourceId.Stone, 2)]);

        inventory[GameResourceId.Wood].Count.Value++;
        inventory[GameResourceId.Wood].Count.Value++;

        Assert.Equal(
            [(GameResourceId.Stone, 2), (GameResourceId.Wood, 2)],
            inventory.ResourcesSaveData.Select(row => (row.Id, row.Count.Value))
        );
    }

    [Fact]
    public void Lookups_give_the_first_match_or_nothing()
    {
        var tiles = new WorldTilesSaveData { Tiles = [new("a", true), new("a", false)] };
        var quests = SampleSaves.Full().QuestsSaveData;

        Assert.True(tiles.GetDataById("a")!.IsOpened);
        Assert.Null(tiles.GetDataById("A"));
        Assert.Same(quests.QuestsData[0], quests.GetQuestSaveData<BringQuestSaveData>(QuestId.FixRobot));
        Assert.Null(quests.GetQuestSaveData<BringQuestSaveData>(QuestId.HelpNPC));
    }

    [Fact]
    public void Stored_holders_raise_their_events_only_for_real_changes()
    {
        List<int> heard = [];
        var value = new StoredValue<int>();
        var collection = new StoredCollection<int>();
        value.OnValueChanged += heard.Add;
        collection.OnCollectionChanged += changed => heard.Add(changed.Count);

        value.Value = 0;
        value.Value = 9;
        collection.AddRange([1, 2]);
        collection.Remove(3);
        collection.Remove(1);

        Assert.Equal([9, 2, 1], heard);
        Assert.Empty(new StoredValue<List<int>>().Value);
        Assert.Null(new StoredValue<string>().Value);
    }
}
