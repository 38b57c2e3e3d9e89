/*
 * Walks the object graph breadth first from one root, by reflection over instance fields and array
 * elements, and notes the holder through which each object was first reached. The constructor does
 * the whole walk; afterwards Objects lists what was found, and Trace follows the noted holders
 * back to the root.
 */
using System.Reflection;

namespace Autopilot.Enduring;

/// <summary>Every object that can be reached from one root, and what holds it.</summary>
internal sealed class Census
{
    /// <summary>
    /// DeclaredOnly because FieldsOf climbs the base types itself: reflection on a derived type
    /// leaves out its bases' private fields.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object?> _holders = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    public Census(object root)
    {
        var waiting = new Queue<object>([root]);
        _holders[root] = null;
        while (waiting.TryDequeue(out var holder))
        {
            // TryAdd both filters and marks: an object met again keeps its first holder, so cycles
            // end and chains stay shortest.
            foreach (var held in HeldBy(holder).Where(held => _holders.TryAdd(held, holder)))
            {
                waiting.Enqueue(held);
            }
        }
    }

    public IEnumerable<object> Objects => _holders.Keys;

    /// <summary>The shortest chain of holders from the object back to the root.</summary>
    public string Trace(object thing) =>
        _holders.GetValueOrDefault(thing) is { } holder
            ? $"{thing.GetType().Name} < {Trace(holder)}"
            : thing.GetType().Name;

    private IEnumerable<object> HeldBy(object holder)
    {
        var contents = holder switch
        {
            MemberInfo or Assembly => [],
            Array array => CanHold(array.GetType().GetElementType()!) ? array.Cast<object?>() : [],
            _ => FieldsOf(holder.GetType()).Select(field => field.GetValue(holder)),
        };
        // A struct comes as a boxed copy without an identity of its own, so what it holds is
        // credited to its holder.
        return contents.OfType<object>().SelectMany(held => held is ValueType ? HeldBy(held) : [held]);
    }

    /// <summary>
    /// Spares the walk what leads to no object, such as an int[] or a struct of two floats.
    /// </summary>
    private bool CanHold(Type type) =>
        type is { IsPrimitive: false, IsPointer: false } && (!type.IsValueType || FieldsOf(type).Length > 0);

    private FieldInfo[] FieldsOf(Type type) =>
        _fields.GetValueOrDefault(type)
        ?? (
            _fields[type] = [
                .. type.GetFields(Declared).Where(field => CanHold(field.FieldType)),
                .. type.BaseType is { } parent ? FieldsOf(parent) : [],
            ]
        );
}
