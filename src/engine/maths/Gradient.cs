/*
 * Sorts the stops once, so that each lookup can blend the first neighbouring pair ending after the
 * time.
 */
namespace Engine.Maths;

/// <summary>Colours that blend into each other over a time from 0 to 1.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _stops;

    public Gradient(params (float Time, Color Color)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one colour");
        }

        _stops = [.. stops.OrderBy(stop => stop.Time)];
    }

    public Color Evaluate(float time)
    {
        for (var index = 1; index < _stops.Length; index++)
        {
            var (from, to) = (_stops[index - 1], _stops[index]);
            if (time < to.Time)
            {
                // Before the first stop the share clamps to 0, which gives that stop's colour.
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
            }
        }

        // Reached from the last stop's time onwards, or with one stop.
        return _stops[^1].Color;
    }
}
