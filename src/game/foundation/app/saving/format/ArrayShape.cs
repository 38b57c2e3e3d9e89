namespace Core.SaveLoad.Format;

/// <summary>The backing array of a list, whose slots beyond the list's size mean nothing.</summary>
internal sealed class ArrayShape(ClassShape element) : Shape
{
    public ClassShape Element { get; } = element;
}
