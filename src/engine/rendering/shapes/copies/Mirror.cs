namespace Engine.Rendering.Shapes;

/// <summary>The axes along which a shape gains a mirror image.</summary>
[Flags]
internal enum Mirror
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    XZ = X | Z,
    YZ = Y | Z,
}

/// <summary>Turns mirror axes into poses.</summary>
internal static class MirrorExtensions
{
    /// <summary>The original and each of its images.</summary>
    public static IEnumerable<Matrix4x4> Reflections(this Mirror axes)
    {
        for (var flips = Mirror.None; flips <= axes; flips++)
        {
            if (axes.HasFlag(flips))
            {
                yield return Matrix4x4.CreateScale(Sign(flips, Mirror.X), Sign(flips, Mirror.Y), Sign(flips, Mirror.Z));
            }
        }
    }

    private static float Sign(Mirror flips, Mirror axis) => flips.HasFlag(axis) ? -1f : 1f;
}
