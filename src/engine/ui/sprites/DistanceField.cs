namespace Engine.UI;

/// <summary>Measures how far each pixel is from the edge of a figure, for outlines that stay round at any width.</summary>
public static class DistanceField
{
    private const float Far = 1e12f;

    /// <summary>Pixels outside the edge for each pixel of <paramref name="coverage"/>; negative inside.</summary>
    /// <param name="coverage">How much of each pixel the figure covers, from 0 to 1, row by row.</param>
    public static float[] Of(ReadOnlySpan<float> coverage, int width)
    {
        var outside = new float[coverage.Length];
        var inside = new float[coverage.Length];
        for (var i = 0; i < coverage.Length; i++)
        {
            // A pixel that the edge crosses starts from how far its middle is from that edge.
            var beyond = 0.5f - coverage[i];
            outside[i] = coverage[i] <= 0 ? Far : MathF.Max(beyond, 0) * beyond;
            inside[i] = coverage[i] >= 1 ? Far : MathF.Min(beyond, 0) * beyond;
        }

        Spread(outside, width);
        Spread(inside, width);
        for (var i = 0; i < outside.Length; i++)
        {
            outside[i] = MathF.Sqrt(outside[i]) - MathF.Sqrt(inside[i]);
        }

        return outside;
    }

    private static void Spread(float[] squares, int width)
    {
        var height = squares.Length / width;
        for (var x = 0; x < width; x++)
        {
            SpreadAlong(squares.AsSpan(x), width, height);
        }

        for (var y = 0; y < height; y++)
        {
            SpreadAlong(squares.AsSpan(y * width), 1, width);
        }
    }

    /// <summary>Every cell of the line roots a parabola, and then takes the lowest of them all at its place.</summary>
    private static void SpreadAlong(Span<float> squares, int stride, int count)
    {
        Span<(int Root, float Height, float From)> lowest = stackalloc (int, float, float)[count];
        var last = -1;
        for (var i = 0; i < count; i++)
        {
            var height = squares[i * stride];
            if (height >= Far)
            {
                continue;
            }

            var from = float.NegativeInfinity;
            for (; last >= 0; last--)
            {
                var rival = lowest[last];
                from = (height - rival.Height + i * i - rival.Root * rival.Root) / (2 * (i - rival.Root));
                if (from > rival.From)
                {
                    break;
                }
            }

            lowest[++last] = (i, height, from);
        }

        for (int i = 0, current = 0; last >= 0 && i < count; i++)
        {
            while (current < last && lowest[current + 1].From < i)
            {
                current++;
            }

            var offset = i - lowest[current].Root;
            squares[i * stride] = lowest[current].Height + offset * offset;
        }
    }
}
