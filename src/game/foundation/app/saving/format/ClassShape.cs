namespace Core.SaveLoad.Format;

/// <summary>An object with named members: a record, an enumeration's value, a list or a reactive holder.</summary>
internal sealed class ClassShape : Shape
{
    public required string Name { get; init; }

    /// <summary>Null for a class of the standard library.</summary>
    public required string? Library { get; init; }

    /// <summary>The type of the live object.</summary>
    public required Type Type { get; init; }

    /// <summary>In the order they are written.</summary>
    public IReadOnlyList<Member> Members { get; init; } = [];

    /// <summary>Makes the live object from its members' values; null for an abstract class.</summary>
    public Func<object?[], object>? Build { get; init; }

    /// <summary>The classes that stand in for an abstract one.</summary>
    public IReadOnlyList<ClassShape> Subclasses { get; init; } = [];

    /// <summary>Set for generic holders, whose names differ from one writer to the next.</summary>
    public bool IsKnownByMembers { get; init; }

    /// <summary>The name as it stands among the type arguments of a generic class.</summary>
    public string QualifiedName => $"{Name}, {Library}";
}
