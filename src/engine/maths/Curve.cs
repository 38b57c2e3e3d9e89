namespace Engine.Maths;

/// <summary>A smooth line through keys that never overshoots them and stays level beyond both ends.</summary>
public sealed class Curve
{
    private readonly Vector2[] _keys;

    /// <param name="keys">Pairs of time and value, in rising time.</param>
    public Curve(params Vector2[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.X <= pair.First.X))
        {
            throw new ArgumentException("a curve needs at least one key, and rising times");
        }

        _keys = keys;
    }

    public float Evaluate(float time)
    {
        if (time <= _keys[0].X || time >= _keys[^1].X)
        {
            return time <= _keys[0].X ? _keys[0].Y : _keys[^1].Y;
        }

        var index = 0;
        while (time > _keys[index + 1].X)
        {
            index++;
        }

        var span = _keys[index + 1] - _keys[index];
        var t = (time - _keys[index].X) / span.X;
        var bend = (1 - t) * (Tangent(index) * span.X - span.Y) - t * (Tangent(index + 1) * span.X - span.Y);
        return _keys[index].Y + t * (span.Y + (1 - t) * bend);
    }

    /// <summary>The harmonic mean of two slopes, level at a turning point, which keeps a line within its keys.</summary>
    internal static float TangentBetween(float before, float after) =>
        before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Tangent(int index) =>
        TangentBetween(Slope(Math.Max(index - 1, 0)), Slope(Math.Min(index, _keys.Length - 2)));

    private float Slope(int index) => (_keys[index + 1].Y - _keys[index].Y) / (_keys[index + 1].X - _keys[index].X);
}
