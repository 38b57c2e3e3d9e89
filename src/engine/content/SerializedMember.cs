/*
 * Finds by reflection which fields and properties of a class content may set, and gives access to
 * them. Of collects them once per type, bases first, and caches them by key; ContentReader.Fill
 * looks keys up there, calls Set and then asks IsMissingFrom. The cached members serve all objects
 * of a type, so they hold facts about the declaration and never about one target.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Content;

/// <summary>A field or property that content files set.</summary>
internal sealed class SerializedMember(MemberInfo member)
{
    /// <summary>
    /// Bases are left out because Collect takes their members from the base's own entry.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, SerializedMember>> MembersByType =
        new();

    /// <summary>
    /// Null until the declaration's nullability has been read, which happens only once a value
    /// turns out to be null.
    /// </summary>
    private bool? _isRequired;

    public Type Type { get; } = member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>The serialized members of a type and its bases, by their keys.</summary>
    public static OrderedDictionary<string, SerializedMember> Of(Type type) => MembersByType.GetOrAdd(type, Collect);

    public void Set(object target, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    /// <summary>Whether the member is empty although its declaration says that it never is.</summary>
    public bool IsMissingFrom(object target)
    {
        // A number left at 0 cannot be told from one that was written, so it never counts as
        // missing. Only a typed template without a source does.
        if (Type.IsValueType)
        {
            return typeof(ITypedTemplate).IsAssignableFrom(Type) && Get(target) is ITypedTemplate { Source: null };
        }

        return _isRequired is not false
            && Get(target) is null
            && (_isRequired ??= ReadNullability().WriteState == NullabilityState.NotNull);
    }

    private static OrderedDictionary<string, SerializedMember> Collect(Type type)
    {
        // Copies the base's members, since the cached dictionary must not change. A member with
        // the same key then replaces the base's.
        OrderedDictionary<string, SerializedMember> members = type.BaseType is { } parent ? new(Of(parent)) : [];
        foreach (var own in type.GetFields(OwnMembers).Concat<MemberInfo>(type.GetProperties(OwnMembers)))
        {
            if (
                own is FieldInfo { IsPublic: true, IsInitOnly: false }
                || own.IsDefined(typeof(SerializedAttribute), inherit: false)
            )
            {
                var name = own.Name.StartsWith("m_", StringComparison.Ordinal)
                    ? own.Name[2..]
                    : own.Name.TrimStart('_');
                members[KeyFor(name)] = new SerializedMember(own);
            }
        }

        return members;
    }

    /// <summary>"Speed" gives "speed"; a leading abbreviation goes small as a whole, so "UICamera" gives "uiCamera".</summary>
    private static string KeyFor(string name)
    {
        // A name all in capitals goes small entirely: "ID" has 2 capitals in 2 letters and gives
        // "id".
        var capitals = name.TakeWhile(char.IsUpper).Count();
        var lowered = capitals > 1 && capitals < name.Length ? capitals - 1 : capitals;
        return name[..lowered].ToLowerInvariant() + name[lowered..];
    }

    private object? Get(object target) =>
        member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    /// <summary>
    /// A new context for each call, because NullabilityInfoContext is not thread-safe and members
    /// are shared.
    /// </summary>
    private NullabilityInfo ReadNullability() =>
        member is FieldInfo field
            ? new NullabilityInfoContext().Create(field)
            : new NullabilityInfoContext().Create((PropertyInfo)member);
}
