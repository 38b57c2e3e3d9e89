namespace Engine.Paths;

/// <summary>A measured line that bends smoothly through points; its parameter runs from 0 at the start to 1 at the end.</summary>
internal sealed class SmoothLine
{
    private const int SamplesPerSpan = 32;

    private readonly Vector3[] _points;

    private readonly int _spans;
    private readonly float[] _distances;

    public SmoothLine(Vector3[] points)
    {
        _points = points.Length > 0 ? points : [Vector3.Zero];

        _spans = Math.Max(1, points.Length - 1);
        _distances = new float[_spans * SamplesPerSpan + 1];

        var previous = PositionAt(0);
        for (var i = 1; i < _distances.Length; i++)
        {
            var next = PositionAt((float)i / (_distances.Length - 1));
            _distances[i] = _distances[i - 1] + Vector3.Distance(previous, next);
            previous = next;
        }
    }

    public float Length => _distances[^1];

    /// <summary>The parameter at a distance from the start, clamped to the line.</summary>
    public float ParameterAt(float distance)
    {
        if (distance <= 0 || distance >= Length)
        {
            return distance <= 0 ? 0 : 1;
        }

        var found = Array.BinarySearch(_distances, distance);
        var sample = found >= 0 ? found : ~found - 1;
        var beyond = Scalar.InverseLerp(_distances[sample], _distances[sample + 1], distance);
        return (sample + beyond) / (_distances.Length - 1);
    }

    public Vector3 PositionAt(float parameter)
    {
        var (start, slope, bend, twist, t) = CubicAt(parameter);
        return start + t * (slope + t * (bend + t * twist));
    }

    /// <summary>Looks along the line, upright.</summary>
    public Quaternion RotationAt(float parameter)
    {
        var (_, slope, bend, twist, t) = CubicAt(parameter);
        var heading = slope + t * (2 * bend + 3 * t * twist);
        return heading.IsNearlyZero() ? Quaternion.Identity : Rotations.Look(heading);
    }

    private (Vector3 Start, Vector3 Slope, Vector3 Bend, Vector3 Twist, float T) CubicAt(float parameter)
    {
        var along = Scalar.Clamp01(parameter) * _spans;
        var span = Math.Min((int)along, _spans - 1);
        var chord = Point(span + 1) - Point(span);

        // Slopes in proportion to their own span keep a short span from overshooting beside a long one.
        var leaving = HeadingAt(span) * chord.Length();
        var arriving = HeadingAt(span + 1) * chord.Length();
        return (Point(span), leaving, 3 * chord - 2 * leaving - arriving, leaving + arriving - 2 * chord, along - span);
    }

    private Vector3 HeadingAt(int index) =>
        ((Point(index) - Point(index - 1)).Normalized() + (Point(index + 1) - Point(index)).Normalized()).Normalized();

    private Vector3 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];
}
