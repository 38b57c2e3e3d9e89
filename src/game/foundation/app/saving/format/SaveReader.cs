using System.Formats.Nrbf;
using Core.SaveLoad.Data;

namespace Core.SaveLoad.Format;

/// <summary>Reads a save tree from an MS-NRBF stream, making only the types that <see cref="SaveSchema"/> lists.</summary>
public sealed class SaveReader
{
    /// <summary>Keeps an object that the file refers to twice one object, and the work linear.</summary>
    private readonly Dictionary<(SerializationRecordId, ClassShape), object> _objects;

    /// <summary>Array slots that may still be read. A few bytes can claim billions, as a run of nulls.</summary>
    private long _slotsLeft;

    // An object takes at least some 30 bytes of the file, so the map is made once at about its largest size.
    private SaveReader(int fileLength) => (_slotsLeft, _objects) = (fileLength, new(capacity: fileLength / 32));

    /// <exception cref="InvalidDataException">The bytes are not a sound save.</exception>
    public static SaveData Read(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes));
            return (SaveData)new SaveReader(bytes.Length).ReadValue(root, SaveSchema.Root, "The root")!;
        }
        catch (Exception exception)
            when (exception is not (InvalidDataException or OutOfMemoryException or TypeInitializationException))
        {
            // The decoder rejects bad input with many kinds of exception, and no file access happens here.
            throw new InvalidDataException($"It is not a valid stream ({exception.GetType().Name}).", exception);
        }
    }

    private static ClassShape? Recognise(ClassRecord record, ClassShape shape)
    {
        if (shape.Type.IsAbstract)
        {
            return shape.Subclasses.FirstOrDefault(subclass => Recognise(record, subclass) is not null);
        }

        if (!shape.IsKnownByMembers && record.TypeName.FullName != shape.Name)
        {
            return null;
        }

        // Loops rather than queries here and below: a save holds thousands of objects, and reading stays near its size.
        foreach (var member in shape.Members)
        {
            if (!record.HasMember(member.Name))
            {
                return null;
            }
        }

        return shape;
    }

    private object? ReadValue(object? stored, Shape shape, string place) =>
        (shape, stored) switch
        {
            (TextShape, string or null) => stored,
            (_, null) => throw new InvalidDataException($"{place} is null."),
            (PrimitiveShape primitive, _) when stored.GetType() == primitive.Type => stored,
            (ArrayShape array, SZArrayRecord<SerializationRecord> record) => ReadArray(record, array),
            (ClassShape declared, ClassRecord record) when Recognise(record, declared) is { } actual => ReadObject(
                record,
                actual
            ),
            _ => throw new InvalidDataException($"{place} is of the wrong type."),
        };

    private object ReadObject(ClassRecord record, ClassShape shape)
    {
        if (!_objects.TryGetValue((record.Id, shape), out var value))
        {
            var members = new object?[shape.Members.Count];
            for (var index = 0; index < members.Length; index++)
            {
                var member = shape.Members[index];
                members[index] = ReadValue(record.GetRawValue(member.Name), member.Shape, member.Name);
            }

            _objects[(record.Id, shape)] = value = shape.Build!(members);
        }

        return value;
    }

    /// <summary>Lazy, so that the list which owns the array never looks at its spare slots.</summary>
    private IEnumerable<object?> ReadArray(SZArrayRecord<SerializationRecord> record, ArrayShape shape)
    {
        _slotsLeft -= record.Length;
        if (_slotsLeft < 0)
        {
            throw new InvalidDataException("Its lists are longer than the file.");
        }

        return record.GetArray().Select(slot => ReadValue(slot, shape.Element, "An entry of a list"));
    }
}
