namespace Engine.UI;

/// <summary>Draws depth-tested triangles in memory, with several samples to a pixel for smooth edges.</summary>
internal sealed class TriangleRaster
{
    private const int SamplesAcross = 3;

    /// <summary>The rows of samples held at a time; all those of a large portrait would take 70 MB.</summary>
    private const int BandRows = 8 * SamplesAcross;

    private readonly int _width;
    private readonly Vector4[] _colors;
    private readonly float[] _depths;
    private int _top;

    private TriangleRaster(int width)
    {
        _width = width * SamplesAcross;
        _colors = new Vector4[_width * BandRows];
        _depths = new float[_colors.Length];
    }

    /// <summary>The premultiplied colour of each pixel, row by row.</summary>
    /// <param name="corners">Three to a triangle.</param>
    public static Vector4[] Draw(Corner[] corners, int width, int height)
    {
        var pixels = new Vector4[width * height];
        var raster = new TriangleRaster(width);
        for (; raster._top < height * SamplesAcross; raster._top += BandRows)
        {
            Array.Clear(raster._colors);
            Array.Fill(raster._depths, float.MaxValue);
            for (var i = 0; i < corners.Length; i += 3)
            {
                raster.Draw(corners[i], corners[i + 1], corners[i + 2]);
            }

            raster.Resolve(pixels.AsSpan(raster._top / SamplesAcross * width));
        }

        return pixels;
    }

    private static Vector2 InSamples(in Corner corner) => corner.Position.AsVector2() * SamplesAcross;

    private void Draw(in Corner first, in Corner second, in Corner third)
    {
        var (a, b, c) = (InSamples(first), InSamples(second), InSamples(third));
        var area = Vector2.Cross(b - a, c - a);
        if (area == 0 || !(first.FacesViewer || second.FacesViewer || third.FacesViewer))
        {
            return;
        }

        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), new Vector2(0, _top));
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(_width - 1, _top + BandRows - 1));
        var depths = new Vector3(first.Position.Z, second.Position.Z, third.Position.Z);
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var (toA, toB, toC) = (a - point, b - point, c - point);
                var weights =
                    new Vector3(Vector2.Cross(toB, toC), Vector2.Cross(toC, toA), Vector2.Cross(toA, toB)) / area;
                if (weights is { X: >= 0, Y: >= 0, Z: >= 0 })
                {
                    var color = first.Color * weights.X + second.Color * weights.Y + third.Color * weights.Z;
                    Plot((y - _top) * _width + x, Vector3.Dot(weights, depths), color);
                }
            }
        }
    }

    /// <summary>Averages the band's samples into the first rows of the pixels, as far as there are any.</summary>
    private void Resolve(Span<Vector4> pixels)
    {
        var across = _width / SamplesAcross;
        for (var y = 0; y < BandRows && y / SamplesAcross * across < pixels.Length; y++)
        {
            var row = pixels[(y / SamplesAcross * across)..];
            for (var x = 0; x < _width; x++)
            {
                row[x / SamplesAcross] += _colors[y * _width + x];
            }
        }

        foreach (ref var pixel in pixels[..Math.Min(pixels.Length, across * BandRows / SamplesAcross)])
        {
            pixel /= SamplesAcross * SamplesAcross;
        }
    }

    private void Plot(int sample, float depth, Vector4 color)
    {
        const float NearlyOpaque = 0.999f;
        if (depth >= _depths[sample])
        {
            return;
        }

        if (color.W > NearlyOpaque)
        {
            (_depths[sample], _colors[sample]) = (depth, color with { W = 1 });
        }
        else
        {
            _colors[sample] = Painting.Over(color, _colors[sample]);
        }
    }

    /// <summary>A triangle's corner: x and y in pixels, z away from the viewer, and a premultiplied colour.</summary>
    public readonly record struct Corner(Vector3 Position, Vector4 Color, bool FacesViewer);
}
