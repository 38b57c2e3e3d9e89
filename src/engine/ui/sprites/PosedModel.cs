using Engine.Rendering;

namespace Engine.UI;

/// <summary>One of the models in a portrait, placed among the others.</summary>
public sealed class PosedModel
{
    public Model Model = null!;

    public Vector3 Position;

    public Quaternion Rotation = Quaternion.Identity;

    public Vector3 Scale = Vector3.One;

    internal Matrix4x4 Pose => Matrices.Placing(Position, Rotation, Scale);
}
