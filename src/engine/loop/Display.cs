namespace Engine.Loop;

/// <summary>The size in pixels of what the game is drawn on.</summary>
public static class Display
{
    public static int Width => Surface.Width;

    public static int Height => Surface.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    private static Pixels Surface => MainLoop.Current.Service<Pixels>();

    /// <summary>Called by the host; the empty size of a minimised window is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0)
        {
            (Surface.Width, Surface.Height) = (width, height);
        }
    }

    private sealed class Pixels
    {
        public int Width { get; set; } = 540;

        public int Height { get; set; } = 960;
    }
}
