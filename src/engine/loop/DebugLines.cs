namespace Engine.Loop;

/// <summary>Lines that the host draws over the world for the frame in which they were asked for.</summary>
public static class DebugLines
{
    public static IReadOnlyList<(Vector3 From, Vector3 To, Color Color)> All => ThisFrame();

    public static void Draw(Vector3 from, Vector3 to, Color color) => ThisFrame().Add((from, to, color));

    private static Sheet ThisFrame()
    {
        var sheet = MainLoop.Current.Service<Sheet>();
        if (sheet.Frame != Clock.Frame)
        {
            sheet.Frame = Clock.Frame;
            sheet.Clear();
        }

        return sheet;
    }

    private sealed class Sheet : List<(Vector3 From, Vector3 To, Color Color)>
    {
        public int Frame { get; set; }
    }
}
