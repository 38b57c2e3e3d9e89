namespace Engine.UI;

/// <summary>Lines items up from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    protected override Vector2 Direction => Vector2.UnitX;
}
