namespace Engine.Tests.Support;

/// <summary>What happened on the current loop, in order.</summary>
public static class Diary
{
    private static List<string> Lines => MainLoop.Current.Service<List<string>>();

    public static void Note(string line) => Lines.Add(line);

    /// <summary>The lines noted since the last call.</summary>
    public static string[] Take()
    {
        string[] lines = [.. Lines];
        Lines.Clear();
        return lines;
    }
}
