namespace Engine.Rendering.Shapes;

/// <summary>Copies strewn over level ground round the shape's position, each turned and sized by chance.</summary>
internal sealed class Scatter : ILoadedFromContent
{
    private const int TriesPerCopy = 30;

    /// <summary>Fewer are placed if they find no room.</summary>
    public int Count = 10;

    /// <summary>Width and depth of the rectangle, unless a radius is given.</summary>
    public Vector2 Area = Vector2.One;

    public float? Radius;

    /// <summary>Least distance between two copies.</summary>
    public float Spacing;

    /// <summary>Smallest and largest scale.</summary>
    public Vector2 Scale = new(0.8f, 1.2f);

    /// <summary>Most degrees that a copy turns either way.</summary>
    public float Spin = 180f;

    /// <summary>Circles to leave bare, as x, z and radius in the space of the shape's group.</summary>
    public Vector3[] Avoid = [];

    public void OnLoaded() =>
        ContentRules.RequireWithin(Count, 0, ContentRules.MostCopies, "the number of copies of 'scatter'");

    public IEnumerable<Matrix4x4> Poses(Vector3 centre, int seed)
    {
        var taken = new List<Vector2>();
        for (var attempt = 0; attempt < Count * TriesPerCopy && taken.Count < Count; attempt++)
        {
            var roll = Noise.Mix(~seed, attempt);
            var unit = new Vector2(Noise.Signed(roll, 0), Noise.Signed(roll, 1));
            var spot = Radius is { } radius ? unit * radius : unit * Area / 2f;
            if ((Radius is null || unit.Length() <= 1f) && IsFree(spot, new Vector2(centre.X, centre.Z), taken))
            {
                taken.Add(spot);
                var yaw = Noise.Signed(roll, 3) * Spin;
                yield return Matrix4x4.CreateScale(float.Lerp(Scale.X, Scale.Y, Noise.Share(roll, 4)))
                    * Matrix4x4.CreateRotationY(yaw * Scalar.ToRadians)
                    * Matrix4x4.CreateTranslation(spot.X, 0f, spot.Y);
            }
        }
    }

    private bool IsFree(Vector2 spot, Vector2 centre, List<Vector2> taken) =>
        taken.All(other => Vector2.Distance(spot, other) >= Spacing)
        && Avoid.All(circle => Vector2.Distance(centre + spot, new Vector2(circle.X, circle.Y)) >= circle.Z);
}
