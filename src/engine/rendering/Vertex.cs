using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>One corner of a mesh's triangle, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Place in the material's texture, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 Uv;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colour.</summary>
    public float Glow;

    /// <summary>Units that the wind moves this corner.</summary>
    public float Sway;

    private byte _red;
    private byte _green;
    private byte _blue;
    private byte _alpha;

    public Color Color
    {
        readonly get => new(_red / 255f, _green / 255f, _blue / 255f, _alpha / 255f);
        set => (_red, _green, _blue, _alpha) = (ToByte(value.R), ToByte(value.G), ToByte(value.B), ToByte(value.A));
    }

    /// <summary>Whether one could be drawn in place of the other; normals that differ by rounding alone count as equal.</summary>
    internal readonly bool LooksLike(in Vertex other) =>
        Position == other.Position
        && Vector3.DistanceSquared(Normal, other.Normal) < 1e-6f
        && (Uv, Glow, Sway, Color) == (other.Uv, other.Glow, other.Sway, other.Color);

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
