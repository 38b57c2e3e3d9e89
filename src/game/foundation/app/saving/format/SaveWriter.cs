/*
 * Turns a save into bytes in one pass over a queue. The header names the root's id, then each
 * queued object is written as a record of its own; the objects it holds become references by id
 * and join the queue in turn, until none are left. Primitives, enums and the first use of a string
 * stand in place instead. A class is spelt out with its first object, and later objects of that
 * class point back to it. An instance keeps the ids, libraries and described classes of a single
 * stream, so Write makes a new one for each call.
 */
using System.Formats.Nrbf;
using Core.SaveLoad.Data;

namespace Core.SaveLoad.Format;

/// <summary>Writes a save tree as an MS-NRBF stream, as <see cref="SaveSchema"/> describes it.</summary>
public sealed class SaveWriter
{
    private const int NO_HEADER_ID = -1;
    private const int MAJOR_VERSION = 1;
    private const int MINOR_VERSION = 0;
    private const byte SINGLE_DIMENSION_ARRAY = 0;

    private readonly BinaryWriter _output;
    /// <summary>
    /// Compares by identity, so two equal but separate objects keep their own records, while one
    /// object reached twice is written once.
    /// </summary>
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Library name to id; the ids come from the same counter as those of objects.
    /// </summary>
    private readonly Dictionary<string, int> _libraryIds = [];

    /// <summary>For each class, the object whose record spelt out its members.</summary>
    private readonly Dictionary<ClassShape, int> _describedBy = [];

    /// <summary>Objects that have been referred to but not yet written.</summary>
    private readonly Queue<(int Id, object Value, Shape Shape)> _pending = [];
    private int _lastId;

    private SaveWriter(BinaryWriter output) => _output = output;

    /// <summary>
    /// The numbers are the format's own codes for the type of a member, so they must not be
    /// renumbered.
    /// </summary>
    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
    }

    public static byte[] Write(SaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new SaveWriter(output).WriteStream(data);
        return stream.ToArray();
    }

    private void WriteStream(SaveData root)
    {
        // Enqueue runs before the header is written, so the root takes id 1 and the queue is not
        // empty when the loop starts.
        Begin(SerializationRecordType.SerializedStreamHeader, Enqueue(root, SaveSchema.Root));
        _output.Write(NO_HEADER_ID);
        _output.Write(MAJOR_VERSION);
        _output.Write(MINOR_VERSION);

        // Writing an object can add more to the queue. Working through it here, and not by
        // recursion, keeps the call stack shallow however deep the save is.
        while (_pending.TryDequeue(out var next))
        {
            if (next.Shape is ArrayShape array)
            {
                WriteArray(next.Id, (Array)next.Value, array);
            }
            else
            {
                // The cast holds because WriteValue deals with primitives, strings and enums
                // itself and never queues them.
                WriteObject(next.Id, next.Value, (ClassShape)next.Shape);
            }
        }

        _output.Write((byte)SerializationRecordType.MessageEnd);
    }

    private void WriteObject(int id, object value, ClassShape declared)
    {
        // Single throws if the object's exact type is not among the listed subclasses.
        var shape = declared.Type.IsAbstract
            ? declared.Subclasses.Single(subclass => subclass.Type == value.GetType())
            : declared;

        // With three tiles, the first carries the full description, and the other two carry only
        // their own id and the first one's. For an enum the remembered id is negative.
        if (_describedBy.TryAdd(shape, id))
        {
            WriteDescription(id, shape);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            _output.Write(_describedBy[shape]);
        }

        // Values carry no names, so they must follow the order in which the description listed the
        // members.
        foreach (var member in shape.Members)
        {
            WriteValue(member.Get(value), member.Shape);
        }
    }

    private void WriteDescription(int id, ClassShape shape)
    {
        // The class record refers to libraries by id and cannot be interrupted once begun, so its
        // own library and those of its members have to be declared before it.
        DeclareLibrary(shape);
        foreach (var member in shape.Members)
        {
            DeclareLibrary(member.Shape);
        }

        Begin(
            shape.Library is null
                ? SerializationRecordType.SystemClassWithMembersAndTypes
                : SerializationRecordType.ClassWithMembersAndTypes,
            id
        );
        _output.Write(shape.Name);
        _output.Write(shape.Members.Count);
        // The format wants three whole lists, one after another: names, kinds, type details. For
        // Vector3SaveData that is X, Y, Z, then 0, 0, 0, then 11, 11, 11.
        foreach (var member in shape.Members)
        {
            _output.Write(member.Name);
        }

        foreach (var member in shape.Members)
        {
            WriteKind(member.Shape);
        }

        foreach (var member in shape.Members)
        {
            WriteTypeName(member.Shape);
        }

        WriteLibraryId(shape);
    }

    /// <summary>
    /// Declares no library itself. Arrays occur only as the _items of a list, and the list's
    /// description has already declared the element's library.
    /// </summary>
    private void WriteArray(int id, Array slots, ArrayShape shape)
    {
        Begin(SerializationRecordType.BinaryArray, id);
        _output.Write(SINGLE_DIMENSION_ARRAY);
        _output.Write(slots.Rank);
        _output.Write(slots.Length);
        WriteKind(shape.Element);
        WriteTypeName(shape.Element);
        foreach (var slot in slots)
        {
            WriteValue(slot, shape.Element);
        }
    }

    private void WriteValue(object? value, Shape shape)
    {
        // The order of cases matters. Null comes before the lookup, which cannot take it; enums
        // come before it too, since they are never shared; and the lookup comes before strings and
        // objects, so that a repeated one becomes a reference.
        switch (value)
        {
            // Spare slots of a list's backing array also end up here when the elements are
            // classes.
            case null:
                _output.Write((byte)SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                _output.Write(flag);
                break;
            case int number:
                _output.Write(number);
                break;
            case float number:
                _output.Write(number);
                break;
            case Enum:
                // A value type stands in place, under a negative id since nothing can refer to it.
                WriteObject(-NextId(), value, (ClassShape)shape);
                break;
            // Also matches objects still waiting in the queue, since Enqueue registers the id at
            // once.
            case not null when _objectIds.TryGetValue(value, out var id):
                Begin(SerializationRecordType.MemberReference, id);
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, _objectIds[text] = NextId());
                _output.Write(text);
                break;
            default:
                Begin(SerializationRecordType.MemberReference, Enqueue(value, shape));
                break;
        }
    }

    /// <summary>
    /// An array falls through to Class, which requires that its element type has a library, as the
    /// elements in SaveSchema do.
    /// </summary>
    private void WriteKind(Shape shape) =>
        _output.Write(
            (byte)(
                shape switch
                {
                    PrimitiveShape => MemberKind.Primitive,
                    TextShape => MemberKind.String,
                    ClassShape { Library: null } => MemberKind.SystemClass,
                    _ => MemberKind.Class,
                }
            )
        );

    /// <summary>
    /// Text writes nothing here, because its kind already says everything.
    /// </summary>
    private void WriteTypeName(Shape shape)
    {
        switch (shape)
        {
            case PrimitiveShape primitive:
                _output.Write(primitive.Code);
                break;
            case ArrayShape array:
                _output.Write($"{array.Element.Name}[]");
                WriteLibraryId(array.Element);
                break;
            case ClassShape type:
                _output.Write(type.Name);
                WriteLibraryId(type);
                break;
        }
    }

    /// <summary>
    /// An array counts under the library of its element. Primitives, text and system classes have
    /// none to declare.
    /// </summary>
    private void DeclareLibrary(Shape shape)
    {
        var type = shape is ArrayShape array ? array.Element : shape;
        if (type is ClassShape { Library: { } library } && !_libraryIds.ContainsKey(library))
        {
            Begin(SerializationRecordType.BinaryLibrary, _libraryIds[library] = NextId());
            _output.Write(library);
        }
    }

    private void WriteLibraryId(ClassShape shape)
    {
        if (shape.Library is not null)
        {
            _output.Write(_libraryIds[shape.Library]);
        }
    }

    private void Begin(SerializationRecordType record, int id)
    {
        _output.Write((byte)record);
        _output.Write(id);
    }

    private int Enqueue(object value, Shape shape)
    {
        var id = _objectIds[value] = NextId();
        _pending.Enqueue((id, value, shape));
        return id;
    }

    /// <summary>
    /// One counter serves objects, strings, libraries and enums, so no number is given out twice;
    /// the first is 1.
    /// </summary>
    private int NextId() => ++_lastId;
}
