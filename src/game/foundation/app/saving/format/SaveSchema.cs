/*
 * Builds, once and from the leaves up, the tree of shapes that describes a whole save. Each class
 * shape carries the name and library to put in the file, the members in file order with a getter
 * for each, and a function that builds the object again from the values read. Plain save classes
 * go through Record, which works by reflection on public fields, while enums, lists and reactive
 * wrappers have shapes written by hand that imitate their inner fields. SaveWriter starts at Root
 * and takes names, order and getters from here, so a change to a member changes the file.
 */
using System.Reflection;
using Characters;
using Core.SaveLoad.Data;
using Engine.Reactive;
using GameResources.Data;
using Quests.Data;

namespace Core.SaveLoad.Format;

/// <summary>The one description of the save file, which both the writer and the reader follow.</summary>
/// <remarks>Every name here is in players' files. Change one and their saves count as damaged.</remarks>
internal static class SaveSchema
{
    /// <summary>
    /// These names go into the file as they stand and are not read from the running assemblies, so
    /// an assembly's real version has no effect on a save.
    /// </summary>
    private const string GAME_LIBRARY = "GameCode, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string ENGINE_LIBRARY = "Engine, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string INT_NAME =
        "System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// The number is the format's code for the primitive type, which SaveWriter puts in a class's
    /// description. These four fields must stay above Root: static initialisers run in textual
    /// order, and DescribeRoot would otherwise pick up nulls.
    /// </summary>
    private static readonly PrimitiveShape Bool = new(typeof(bool), 1);
    private static readonly PrimitiveShape Int = new(typeof(int), 8);
    private static readonly PrimitiveShape Float = new(typeof(float), 11);
    private static readonly TextShape Text = new();

    /// <summary>No shape contains itself, so no file can make the reader go deeper than this table does.</summary>
    public static ClassShape Root { get; } = DescribeRoot();

    /// <summary>
    /// Shapes used in several places, such as inventory and questId, are made once and shared.
    /// SaveWriter looks shapes up to see whether a class has been described already, so the shared
    /// instance lets later objects point back to the first description.
    /// </summary>
    private static ClassShape DescribeRoot()
    {
        var resource = Record<ResourceSaveData>(("Id", Enumeration<GameResourceId>()), ("Count", ReactiveInt()));
        var inventory = Record<InventorySaveData>(("ResourcesSaveData", ReactiveList<ResourceSaveData>(resource)));
        var player = Record<PlayerSaveData>(
            ("Gender", Enumeration<CharacterGender>()),
            ("InventorySaveData", inventory),
            ("LevelSaveData", Record<PlayerLevelSaveData>(("Level", Int), ("EXP", Int)))
        );

        var position = Record<Vector3SaveData>(("X", Float), ("Y", Float), ("Z", Float));
        var tile = Record<TileSaveData>(("Identifier", Text), ("IsOpened", Bool));
        var unlocker = Record<TileUnlockerSaveData>(("Identifier", Text), ("IsOpened", Bool), ("Inventory", inventory));
        var unlockers = Record<TileUnlockersSaveData>(
            ("TileUnlockerSaveData", ReactiveList<TileUnlockerSaveData>(unlocker))
        );
        var analytics = Record<WorldAnalyticsData>(
            ("CurrentTileAttempt", Int),
            ("TimeElapsedFromTileUnlock", Float),
            ("TimeElapsedFromLocationStart", Float)
        );
        var world = Record<WorldSaveData>(
            ("LevelNumber", Int),
            ("PlayerSpawnPointData", Record<PlayerSpawnPointSaveData>(("WorldPosition", position))),
            ("WorldTilesSaveData", Record<WorldTilesSaveData>(("Tiles", ReactiveList<TileSaveData>(tile)))),
            ("TileUnlockersSaveData", unlockers),
            ("AnalyticsData", analytics)
        );

        var questId = Enumeration<QuestId>();
        // A quest is declared by its abstract type, and the object's own type picks the entry. A
        // new kind of quest must be listed here, or writing one throws.
        var quest = Abstract<QuestSaveData>(
            Record<BringQuestSaveData>(("InventorySaveData", inventory), ("Id", questId))
        );
        var quests = Record<QuestsSaveData>(
            ("ActiveQuests", List<QuestId>(questId)),
            ("QuestsData", List<QuestSaveData>(quest))
        );

        return Record<SaveData>(
            ("PlayerSaveData", player),
            ("WorldSaveData", world),
            ("TutorialSaveData", Record<TutorialSaveData>(("IsPassed", Bool))),
            ("QuestsSaveData", quests),
            ("TrainSaveData", Record<TrainSaveData>(("WagonUnlocked", Bool)))
        );
    }

    /// <summary>
    /// The position of a member in the list is its position in the file and in the values given to
    /// Build, so the three have to change together.
    /// </summary>
    private static ClassShape Record<T>(params (string Field, Shape Shape)[] members)
        where T : class, new()
    {
        // Looked up once, when the schema is built, so a misspelt field name fails at the first
        // use of the schema and not in the middle of a save.
        var fields = Array.ConvertAll(members, member => FieldOf<T>(member.Field));
        return new()
        {
            Name = typeof(T).FullName!,
            Library = GAME_LIBRARY,
            Type = typeof(T),
            Members =
            [
                .. members.Zip(fields, (member, field) => new Member(member.Field, member.Shape, field.GetValue)),
            ],
            Build = values =>
            {
                var record = new T();
                // Expects one value for each field, in the order the members were listed.
                for (var index = 0; index < fields.Length; index++)
                {
                    fields[index].SetValue(record, values[index]);
                }

                return record;
            },
        };
    }

    /// <summary>
    /// Has neither members nor Build, because no object is of exactly this type; the subclass
    /// shapes supply both.
    /// </summary>
    private static ClassShape Abstract<T>(params ClassShape[] subclasses) =>
        new()
        {
            Name = typeof(T).FullName!,
            Library = GAME_LIBRARY,
            Type = typeof(T),
            Subclasses = subclasses,
        };

    /// <summary>
    /// An enum is stored as a class with the single member value__. The cast unboxes straight to
    /// int, so the enum's underlying type must be int; one based on byte would throw. Build refuses
    /// a number that the enum does not declare.
    /// </summary>
    private static ClassShape Enumeration<T>()
        where T : struct, Enum =>
        new()
        {
            Name = typeof(T).FullName!,
            Library = GAME_LIBRARY,
            Type = typeof(T),
            Members = [new("value__", Int, value => (int)value)],
            Build = values =>
                values[0] is int number && Enum.IsDefined(typeof(T), number)
                    ? Enum.ToObject(typeof(T), number)
                    : throw new InvalidDataException($"{values[0]} is not a {typeof(T).Name}."),
        };

    /// <summary>
    /// Imitates the private fields of the framework's list: the backing array, the count and a
    /// change counter, which is written as 0 and ignored by Build. The array may be longer than the
    /// count, and ListOf cuts it back.
    /// </summary>
    private static ClassShape List<T>(ClassShape element) =>
        new()
        {
            Name = $"System.Collections.Generic.List`1[[{element.QualifiedName}]]",
            Library = null,
            Type = typeof(List<T>),
            IsKnownByMembers = true,
            Members =
            [
                new("_items", new ArrayShape(element), list => BackingArrayOf((List<T>)list)),
                new("_size", Int, list => ((List<T>)list).Count),
                new("_version", Int, _ => 0),
            ],
            Build = values => ListOf<T>((IEnumerable<object?>)values[0]!, (int)values[1]!),
        };

    /// <summary>
    /// The flag is written as false and skipped on the way back, which is why Build starts from
    /// values[1], the inner list. The getter copies the collection into a plain list, so the list
    /// shape can handle it.
    /// </summary>
    private static ClassShape ReactiveList<T>(ClassShape element) =>
        new()
        {
            Name = $"Engine.Reactive.ReactiveCollection`1[[{element.QualifiedName}]]",
            Library = ENGINE_LIBRARY,
            Type = typeof(ReactiveCollection<T>),
            IsKnownByMembers = true,
            Members =
            [
                new("disposedValue", Bool, _ => false),
                new("Collection`1+items", List<T>(element), collection => ((ReactiveCollection<T>)collection).ToList()),
            ],
            Build = values => new ReactiveCollection<T>((List<T>)values[1]!),
        };

    private static ClassShape ReactiveInt() =>
        new()
        {
            Name = $"Engine.Reactive.ReactiveProperty`1[[{INT_NAME}]]",
            Library = ENGINE_LIBRARY,
            Type = typeof(ReactiveProperty<int>),
            IsKnownByMembers = true,
            Members = [new("value", Int, property => ((ReactiveProperty<int>)property).Value)],
            Build = values => new ReactiveProperty<int>((int)values[0]!),
        };

    /// <summary>
    /// GetField without flags finds public fields only, so turning a save field into a property or
    /// making it private ends in this exception.
    /// </summary>
    private static FieldInfo FieldOf<T>(string name) =>
        typeof(T).GetField(name) ?? throw new MissingFieldException(typeof(T).Name, name);

    private static T[] BackingArrayOf<T>(List<T> list)
    {
        // Sized by capacity, not count: a list of 3 with capacity 4 gives four slots, the last
        // holding the default of T, which is null for a class.
        var slots = new T[list.Capacity];
        list.CopyTo(slots);
        return slots;
    }

    private static List<T> ListOf<T>(IEnumerable<object?> slots, int size)
    {
        // Four slots with a size of 3 give the first three. A size of 5 yields only four, and a
        // negative size yields none, so both fail the count check below.
        List<T> list = [.. slots.Take(size).Cast<T>()];
        return list.Count == size
            ? list
            : throw new InvalidDataException($"A list of {list.Count} claims to hold {size}.");
    }
}
