namespace Core.SaveLoad.Format;

/// <summary>A string: the only value of a sound save that may be null.</summary>
internal sealed class TextShape : Shape;
