namespace Engine.Rendering.Shapes;

/// <summary>Random-looking numbers that depend on their seed alone, so that a model is the same in every run.</summary>
internal static class Noise
{
    public static int Mix(int seed, int salt)
    {
        var bits = (uint)seed * 0x9E3779B1u + (uint)salt * 0x85EBCA77u + 0x27D4EB2Fu;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352Du;
        bits = (bits ^ (bits >> 15)) * 0x846CA68Bu;
        return (int)(bits ^ (bits >> 16));
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Share(int seed, int salt) => (Mix(seed, salt) >>> 8) / (float)(1 << 24);

    /// <summary>From -1 to 1.</summary>
    public static float Signed(int seed, int salt) => Share(seed, salt) * 2f - 1f;

    /// <summary>The same offset for every face that meets at a point, so that a jittered solid stays closed.</summary>
    public static Vector3 Offset(int seed, Vector3 point)
    {
        var cell = Vector3.Round(point * 997f);
        var local = Mix(Mix(Mix(seed, (int)cell.X), (int)cell.Y), (int)cell.Z);
        return new Vector3(Signed(local, 0), Signed(local, 1), Signed(local, 2));
    }
}
