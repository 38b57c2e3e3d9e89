namespace Engine.Animation;

/// <summary>A weighted sum of one part's poses, whose weights are to add up to 1.</summary>
internal struct PoseBlend
{
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;

    public float Weight { get; private set; }

    public readonly Pose Result => new(_position, Quaternion.Normalize(_rotation), _scale);

    public void Add(in Pose pose, float weight)
    {
        _position += pose.Position * weight;
        _scale += pose.Scale * weight;

        // A rotation and its negative are the same turn: the nearer of the two blends the short way round.
        _rotation += pose.Rotation * (Quaternion.Dot(_rotation, pose.Rotation) < 0 ? -weight : weight);
        Weight += weight;
    }
}
