namespace Engine.Rendering.Shapes;

/// <summary>A turned solid of any profile: a chimney, a mushroom, a bucket.</summary>
internal sealed class LatheShape : TurnedForm
{
    /// <summary>Radius and height of each ring; ending on the first point makes a hollow ring.</summary>
    public Vector2[] Lathe = [];

    protected override Vector2[] Profile() => Lathe;
}
