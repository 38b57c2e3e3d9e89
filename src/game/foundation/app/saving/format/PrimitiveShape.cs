namespace Core.SaveLoad.Format;

/// <summary>A number or a flag, written in place.</summary>
internal sealed class PrimitiveShape(Type type, byte code) : Shape
{
    public Type Type { get; } = type;

    /// <summary>The format's number for the type.</summary>
    public byte Code { get; } = code;
}
