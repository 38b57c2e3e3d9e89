namespace Engine.Rendering.Shapes;

/// <summary>A point of a form, with its place in a texture; the second coordinate also blends a two-colour paint.</summary>
internal readonly record struct Corner(Vector3 Position, Vector2 Uv = default);
