namespace Engine.Rendering.Shapes;

/// <summary>A cone, standing on its position.</summary>
internal sealed class ConeShape : TurnedForm
{
    /// <summary>Radius and height.</summary>
    public Vector2 Cone;

    protected override Vector2[] Profile() => [new(Cone.X, 0f), new(0f, Cone.Y)];
}
