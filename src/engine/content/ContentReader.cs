/*
 * Builds typed objects from content nodes by reflection. A read first settles null, then asks
 * PlainValues, and falls back to ReadComposite for assets, scene references, collections and types
 * with a reader of their own. What is left goes to Create, which makes an instance, has Fill set
 * its members and has Finish run its check; Fill reads each member the same way, so nested maps
 * recurse. A template instead calls Fill on all of its components before it calls Finish on any.
 * Own readers are cached for all instances, while the scope belongs to one.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>Turns nodes into values of the types that the code declares.</summary>
public sealed class ContentReader
{
    /// <summary>Each type's own reader, or null where it has none, called as compiled code rather than through reflection.</summary>
    /// <remarks>
    /// A fault thrown through reflection's call of a reader that itself reads through reflection ends the whole process
    /// under some runtimes' hosts, where a call of compiled code is caught as any other.
    /// </remarks>
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, ContentReader, object>?> OwnReaders = new();

    private readonly ContentLibrary _library;
    private readonly PlainValues _plainValues;
    /// <summary>
    /// Null outside the building of a template's copy; ReadComposite then refuses any field that
    /// names an object or component.
    /// </summary>
    private readonly ReferenceScope? _scope;

    /// <param name="scope">Where named objects are sought, when a template's copy is being filled in.</param>
    internal ContentReader(ContentLibrary library, ReferenceScope? scope = null)
    {
        _library = library;
        _plainValues = new PlainValues(library);
        _scope = scope;
    }

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node)!;

    /// <summary>Sets the serialized members of an object from a map, and insists on those that it cannot do without.</summary>
    public void Fill(object target, ContentNode node)
    {
        var type = target.GetType();
        var members = SerializedMember.Of(type);
        foreach (var (key, value) in node.Entries)
        {
            // An unknown key is an error, so a misspelt field cannot pass unnoticed.
            var member =
                members.GetValueOrDefault(key)
                ?? throw value.Error($"{type.Name} has no field '{key}'; it has {string.Join(", ", members.Keys)}");
            member.Set(target, Read(member.Type, value));
        }

        // Looks at the finished object, not at which keys were written: a default from an
        // initializer is enough, and an explicit null for a member that may not be null is still
        // caught.
        foreach (var (key, member) in members)
        {
            if (member.IsMissingFrom(target))
            {
                throw node.Error($"{type.Name} needs a value for '{key}'");
            }
        }
    }

    /// <summary>Lets a filled object check itself.</summary>
    internal static void Finish(object target, ContentNode node)
    {
        // A ContentException passes unchanged and keeps the place it already names; any other
        // exception takes this node's.
        try
        {
            (target as ILoadedFromContent)?.OnLoaded();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw node.Error(exception.Message);
        }
    }

    internal int ReadLayer(ContentNode node) => _plainValues.ReadLayer(node);

    /// <summary>Makes a record or an asset of the type, or of the subclass that the map names.</summary>
    internal object Create(Type type, ContentNode node, string assetKey = "")
    {
        // A type with a serialized member of its own called 'from' keeps that key as data. For the
        // rest the base is worked in before 'type' is looked for, so that the node searched is the
        // merged one.
        if (!SerializedMember.Of(type).ContainsKey("from"))
        {
            node = _library.Files.WithBase(node);
        }

        if (node.Find("type") is { } named && !SerializedMember.Of(type).ContainsKey("type"))
        {
            // For an asset any Asset class is accepted here, and ReadComposite compares the asset
            // it gets with the declared type; for other types the class must fit the declared type
            // already.
            type =
                _library.Types.Find(named.Text, typeof(Asset).IsAssignableFrom(type) ? typeof(Asset) : type)
                ?? throw named.Error($"'{named.Text}' is no kind of {type.Name}");
            // Fill would otherwise refuse 'type' as an unknown field.
            node = node.Without("type");
        }

        // Asked again because 'type' may have changed the class. An own reader does the whole job:
        // Fill's check for missing members and OnLoaded are not run here.
        if (OwnReaderOf(type) is { } ownReader)
        {
            return ownReader(node, this);
        }

        var target = type.IsAbstract
            ? throw node.Error($"expected a 'type' that says which kind of {type.Name} this is")
            : Activator.CreateInstance(type, nonPublic: true)!;
        (target as Asset)?.Key = assetKey;
        Fill(target, node);
        Finish(target, node);
        return target;
    }

    /// <summary>
    /// The interface must be closed over the type itself, so a subclass that merely inherits its
    /// base's reader gets null and is filled member by member.
    /// </summary>
    private static Func<ContentNode, ContentReader, object>? OwnReaderOf(Type type) =>
        OwnReaders.GetOrAdd(
            type,
            static type =>
                type.GetInterfaces()
                    .Any(face =>
                        face.IsGenericType
                        && face.GetGenericTypeDefinition() == typeof(IContentValue<>)
                        && face.GenericTypeArguments[0] == type
                    )
                    ? typeof(ContentReader)
                        .GetMethod(nameof(ReadOwn), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(type)
                        .CreateDelegate<Func<ContentNode, ContentReader, object>>()
                    : null
        );

    private static object ReadOwn<T>(ContentNode node, ContentReader reader)
        where T : IContentValue<T> => T.Read(node, reader);

    private object? Read(Type type, ContentNode node)
    {
        // A non-nullable value type goes on to its reader even when the node is empty, since it
        // has no null to return.
        if (node.IsNothing && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
        {
            return null;
        }

        try
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            // Null from PlainValues means that the type is not a plain one, not that the value is
            // empty.
            return _plainValues.Read(type, node) ?? ReadComposite(type, node);
        }
        catch (ArgumentException exception)
        {
            // Gives a place to faults that know none, such as the one Template.As throws when the
            // root lacks the component.
            throw node.Error(exception.Message);
        }
    }

    private object ReadComposite(Type type, ContentNode node)
    {
        if (typeof(Asset).IsAssignableFrom(type))
        {
            var asset = node.IsScalar
                ? _library.Load(_library.Files.KeyAt(node), type)
                : _library.ReadAsset(node, type);
            return type.IsInstanceOfType(asset)
                ? asset
                : throw node.Error($"expected a {type.Name}, not a {asset.GetType().Name}");
        }

        // A scalar for an interface names a component that implements it; a map for an interface
        // goes on to Create, where 'type' picks the class.
        if (
            type == typeof(SceneObject)
            || typeof(Component).IsAssignableFrom(type)
            || (type.IsInterface && node.IsScalar)
        )
        {
            return _scope?.Resolve(type, node) ?? throw node.Error("only a component can name an object");
        }

        if (type.IsArray)
        {
            return ReadArray(type.GetElementType()!, node);
        }

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(List<>))
        {
            return Activator.CreateInstance(type, [ReadArray(type.GenericTypeArguments[0], node)])!;
        }

        if (generic == typeof(Dictionary<,>))
        {
            return ReadDictionary(type, node);
        }

        // An own reader gets the node as written, before Create could merge a base or look for
        // 'type'.
        return OwnReaderOf(type) is { } ownReader ? ownReader(node, this) : Create(type, node);
    }

    /// <summary>
    /// Items of lists and dictionaries may not be null, even where the item type is nullable.
    /// </summary>
    private object ReadItem(Type type, ContentNode node) => Read(type, node) ?? throw node.Error("expected a value");

    private Array ReadArray(Type itemType, ContentNode node)
    {
        var array = Array.CreateInstance(itemType, node.Items.Count);
        for (var index = 0; index < array.Length; index++)
        {
            array.SetValue(ReadItem(itemType, node.Items[index]), index);
        }

        return array;
    }

    private IDictionary ReadDictionary(Type type, ContentNode node)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Entries)
        {
            // Keys go in as text, so the dictionary's key type must accept a string.
            dictionary.Add(key, ReadItem(type.GenericTypeArguments[1], value));
        }

        return dictionary;
    }
}
