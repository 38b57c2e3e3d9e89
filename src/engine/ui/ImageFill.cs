namespace Engine.UI;

/// <summary>The side from which an image grows as it fills.</summary>
public enum ImageFill
{
    FromLeft,
    FromBottom,
}
