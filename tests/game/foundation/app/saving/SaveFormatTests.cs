using System.Formats.Nrbf;
using Characters;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using Quests.Data;

namespace Game.Tests.Foundation;

/// <summary>The bytes of the save file: ours, another writer's and nonsense.</summary>
public sealed class SaveFormatTests
{
    private const string GameLibrary = "GameCode, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly Dictionary<string, Func<byte[]>> Damaged = new()
    {
        ["empty"] = () => [],
        ["another root"] = new ForeignSave { RootName = "TrainSaveData" }.Build,
        ["a null branch"] = () => SaveWriter.Write(new() { WorldSaveData = { AnalyticsData = null! } }),
        ["a null row"] = new ForeignSave { SizeError = 1 }.Build,
        ["an unknown gender"] = () => SaveWriter.Write(new() { PlayerSaveData = { Gender = (CharacterGender)3 } }),
        ["an unknown quest"] = () => SaveWriter.Write(new() { QuestsSaveData = { ActiveQuests = [(QuestId)11] } }),
        ["a negative size"] = new ForeignSave { SizeError = -2 }.Build,
        ["a size beyond the array"] = new ForeignSave { SizeError = int.MaxValue - 1, SpareSlots = 0 }.Build,
        ["a billion nulls"] = new ForeignSave { SpareSlots = 1_000_000_000 }.Build,
    };

    public static TheoryData<string> Damages => [.. Damaged.Keys];

    [Fact]
    public void A_full_tree_and_a_new_one_survive_a_round_trip()
    {
        foreach (var tree in new[] { SampleSaves.Full(), new SaveData() })
        {
            Assert.Equal(SampleSaves.Describe(tree), SampleSaves.Describe(SaveReader.Read(SaveWriter.Write(tree))));
        }
    }

    [Fact]
    public void An_object_held_in_two_places_comes_back_as_one()
    {
        var tree = SampleSaves.Full();
        tree.WorldSaveData.TileUnlockersSaveData.GetDataById("meadow")!.Inventory =
            tree.PlayerSaveData.InventorySaveData;

        var read = SaveReader.Read(SaveWriter.Write(tree));

        Assert.Same(
            read.PlayerSaveData.InventorySaveData,
            read.WorldSaveData.TileUnlockersSaveData.GetDataById("meadow")!.Inventory
        );
    }

    [Fact]
    public void Another_reader_finds_the_agreed_names()
    {
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveWriter.Write(SampleSaves.Full())));
        var records = root.GetClassRecord("QuestsSaveData")!.GetClassRecord("QuestsData")!;
        var slots = ((SZArrayRecord<SerializationRecord>)records.GetArrayRecord("_items")!).GetArray();
        var bring = (ClassRecord)slots[0]!;

        Assert.Equal($"Core.SaveLoad.Data.SaveData, {GameLibrary}", root.TypeName.AssemblyQualifiedName);
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, records.RecordType);
        Assert.Equal(
            $"System.Collections.Generic.List`1[[Core.SaveLoad.Data.QuestSaveData, {GameLibrary}]]",
            records.TypeName.FullName
        );
        Assert.Equal(["_items", "_size", "_version"], records.MemberNames);
        Assert.Equal(4, slots.Length);
        Assert.Equal(["InventorySaveData", "Id"], bring.MemberNames);
        Assert.Equal(5, bring.GetClassRecord("Id")!.GetInt32("value__"));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(511, 0)]
    [InlineData(0, 100_000)]
    public void Another_writers_save_reads_as_the_same_tree(int spareSlots, int strayDepth)
    {
        var bytes = new ForeignSave { SpareSlots = spareSlots, StrayDepth = strayDepth }.Build();

        Assert.Equal(SampleSaves.Describe(SampleSaves.Full()), SampleSaves.Describe(SaveReader.Read(bytes)));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damage_is_refused_cheaply(string damage) => Assert.Null(ReadWithinBudget(Damaged[damage]()));

    [Fact]
    public void Reading_the_largest_save_takes_a_small_multiple_of_its_size()
    {
        // Tiles are the densest part of a save: small objects, each with a name of its own.
        var tree = new SaveData();
        for (var tile = 0; tree.WorldSaveData.WorldTilesSaveData.Tiles.Count < 30_000; tile++)
        {
            tree.WorldSaveData.WorldTilesSaveData.Tiles.Add(new($"tile {tile}", tile % 2 == 0));
        }

        var bytes = SaveWriter.Write(tree);
        Assert.InRange(bytes.Length, 0, BinarySaveLoadSystem.LARGEST_SAVE_BYTES);
        SaveReader.Read(bytes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = SaveReader.Read(bytes);

        // Of that, the standard decoder's records take some 17 bytes for each byte of the file.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 25L * bytes.Length);
        Assert.Equal(SampleSaves.Describe(tree), SampleSaves.Describe(read));
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        var sound = SaveWriter.Write(SampleSaves.Full());

        Assert.All(Enumerable.Range(0, sound.Length), length => Assert.Null(ReadWithinBudget(sound[..length])));
    }

    [Fact]
    public void A_mutated_save_is_either_refused_or_sound_enough_to_save_again()
    {
        byte[][] originals = [SaveWriter.Write(SampleSaves.Full()), new ForeignSave().Build()];
        var random = new Random(1);
        var loaded = 0;

        for (var attempt = 0; attempt < 8000; attempt++)
        {
            if (ReadWithinBudget(Mutate(originals[attempt % 2], random)) is { } tree)
            {
                var written = SaveWriter.Write(tree);
                Assert.Equal(written, SaveWriter.Write(SaveReader.Read(written)));
                loaded++;
            }
        }

        Assert.InRange(loaded, 100, 7000);
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        List<byte> bytes = [.. original];
        var at = random.Next(bytes.Count - 8);
        switch (random.Next(4))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[at] = (byte)random.Next(24);
                break;
            case 2:
                bytes.RemoveRange(at, 4);
                bytes.InsertRange(at, BitConverter.GetBytes(random.Next()));
                break;
            default:
                bytes.RemoveRange(at, random.Next(1, 8));
                break;
        }

        return [.. bytes];
    }

    /// <summary>Null if the bytes are refused as damaged; any other exception, or a large allocation, fails the test.</summary>
    private static SaveData? ReadWithinBudget(byte[] bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return SaveReader.Read(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        finally
        {
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2_000_000);
        }
    }
}
