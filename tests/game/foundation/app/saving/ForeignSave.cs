namespace Game.Tests.Foundation;

/// <summary>Builds a save byte by byte from the format's rules, with other habits than the game's own writer has.</summary>
/// <remarks>It nests objects in place, packs runs of nulls, leaves spare capacity and has its own reactive types.</remarks>
internal sealed class ForeignSave
{
    private const string GameLibrary = "GameCode, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string Records = "Core.SaveLoad.Data.";
    private const int GameLibraryId = 900;
    private const int OtherLibraryId = 901;

    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _output;
    private readonly Dictionary<string, int> _classIds = [];
    private int _lastId;

    public ForeignSave() => _output = new BinaryWriter(_stream);

    public string RootName { get; init; } = "SaveData";

    /// <summary>Empty slots at the end of the array of quest records.</summary>
    public int SpareSlots { get; init; } = 3;

    /// <summary>Added to the size that the list of quest records claims.</summary>
    public int SizeError { get; init; }

    /// <summary>How many objects are nested in a member of the train's record that the game does not know.</summary>
    public int StrayDepth { get; init; }

    public byte[] Build()
    {
        Put((byte)0, 1, -1, 1, 0);
        Put((byte)12, GameLibraryId, GameLibrary);
        Put((byte)12, OtherLibraryId, "Signals, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
        Record(
            RootName,
            ("PlayerSaveData", Player()),
            ("WorldSaveData", World()),
            ("TutorialSaveData", Record("TutorialSaveData", ("IsPassed", true))),
            ("QuestsSaveData", Quests()),
            ("TrainSaveData", Record("TrainSaveData", ("WagonUnlocked", true), ("Stray", Stray())))
        )();
        Put((byte)11);
        return _stream.ToArray();
    }

    private Action Player() =>
        Record(
            "PlayerSaveData",
            ("Gender", Enumeration("Characters.CharacterGender", 2)),
            ("InventorySaveData", Inventory((8, 3), (1, 41))),
            ("LevelSaveData", Record("PlayerLevelSaveData", ("Level", 4), ("EXP", 75)))
        );

    private Action World()
    {
        var position = Record("Vector3SaveData", ("X", 1.5f), ("Y", -0.25f), ("Z", 30f));
        var tiles = Watched(
            "TileSaveData",
            Record("TileSaveData", ("Identifier", Bytes((byte)6, 800, "meadow")), ("IsOpened", true)),
            Record("TileSaveData", ("Identifier", Bytes((byte)6, 801, "fjörd")), ("IsOpened", false))
        );
        var unlockers = Watched(
            "TileUnlockerSaveData",
            Record(
                "TileUnlockerSaveData",
                ("Identifier", Bytes((byte)9, 800)),
                ("IsOpened", true),
                ("Inventory", Inventory((7, 7)))
            ),
            Record(
                "TileUnlockerSaveData",
                ("Identifier", Bytes((byte)10)),
                ("IsOpened", false),
                ("Inventory", Inventory())
            )
        );
        var analytics = Record(
            "WorldAnalyticsData",
            ("CurrentTileAttempt", 6),
            ("TimeElapsedFromTileUnlock", 12.5f),
            ("TimeElapsedFromLocationStart", 301.25f)
        );
        return Record(
            "WorldSaveData",
            ("LevelNumber", 2),
            ("PlayerSpawnPointData", Record("PlayerSpawnPointSaveData", ("WorldPosition", position))),
            ("WorldTilesSaveData", Record("WorldTilesSaveData", ("Tiles", tiles))),
            ("TileUnlockersSaveData", Record("TileUnlockersSaveData", ("TileUnlockerSaveData", unlockers))),
            ("AnalyticsData", analytics)
        );
    }

    private Action Quests()
    {
        const string questId = "Quests.Data.QuestId";
        var bring = Record(
            "BringQuestSaveData",
            ("InventorySaveData", Inventory((5, 2))),
            ("Id", Enumeration(questId, 5))
        );
        Action[] active = [Enumeration(questId, 5), Enumeration(questId, 10), Enumeration(questId, 99)];
        return Record(
            "QuestsSaveData",
            ("ActiveQuests", List(questId, active, size: 2, nulls: 0)),
            ("QuestsData", List(Records + "QuestSaveData", [bring], 1 + SizeError, SpareSlots))
        );
    }

    private Action Stray() =>
        () =>
        {
            for (var depth = 0; depth < StrayDepth; depth++)
            {
                Object("System.Diagnostics.Process", null, ("next", Bytes()))();
            }

            Put((byte)10);
        };

    private Action Inventory(params (int Id, int Count)[] rows) =>
        Record("InventorySaveData", ("ResourcesSaveData", Watched("ResourceSaveData", [.. rows.Select(Resource)])));

    private Action Resource((int Id, int Count) row) =>
        Record(
            "ResourceSaveData",
            ("Id", Enumeration("GameResources.Data.GameResourceId", row.Id)),
            ("Count", Object("Signals.WatchedNumber", OtherLibraryId, ("value", row.Count)))
        );

    private Action Watched(string element, params Action[] entries) =>
        Object(
            $"Signals.WatchedList`1[[{Records}{element}, {GameLibrary}]]",
            OtherLibraryId,
            ("disposedValue", false),
            ("Collection`1+items", List(Records + element, entries, entries.Length, 4 - entries.Length))
        );

    private Action List(string element, Action[] entries, int size, int nulls)
    {
        Action items = () =>
        {
            Put((byte)7, NextId(), (byte)0, 1, entries.Length + nulls, (byte)4, element, GameLibraryId);
            Put([.. entries]);
            Put(
                nulls switch
                {
                    0 => [],
                    < 256 => [(byte)13, (byte)nulls],
                    _ => [(byte)14, nulls],
                }
            );
        };
        return Object(
            $"System.Collections.Generic.List`1[[{element}, {GameLibrary}]]",
            null,
            ("_items", items),
            ("_size", size),
            ("_version", 17)
        );
    }

    private Action Enumeration(string name, int value) => Object(name, GameLibraryId, ("value__", value));

    private Action Record(string name, params (string, object)[] members) =>
        Object(Records + name, GameLibraryId, members);

    private Action Object(string name, int? library, params (string Name, object Value)[] members) =>
        () =>
        {
            var id = NextId();
            if (_classIds.TryAdd(name, id))
            {
                Put((byte)(library is null ? 4 : 5), id, name, members.Length);
                Put([.. members.Select(member => member.Name)]);
                Put([.. members.Select(member => (byte)(member.Value is Action ? 2 : 0))]);
                Put([
                    .. members
                        .Where(member => member.Value is not Action)
                        .Select(member => PrimitiveCode(member.Value)),
                ]);
                Put(library is null ? [] : [library]);
            }
            else
            {
                Put((byte)1, id, _classIds[name]);
            }

            Put([.. members.Select(member => member.Value)]);
        };

    private static byte PrimitiveCode(object value) =>
        value switch
        {
            bool => 1,
            int => 8,
            _ => 11,
        };

    /// <summary>The root is 1; the others keep clear of the ids of the libraries and strings.</summary>
    private int NextId() => _lastId++ == 0 ? 1 : 1000 + _lastId;

    private Action Bytes(params object[] values) => () => Put(values);

    private void Put(params object[] values)
    {
        foreach (var value in values)
        {
            Action write = value switch
            {
                byte code => () => _output.Write(code),
                bool flag => () => _output.Write(flag),
                int number => () => _output.Write(number),
                float number => () => _output.Write(number),
                string text => () => _output.Write(text),
                _ => (Action)value,
            };
            write();
        }
    }
}
