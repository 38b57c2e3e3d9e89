namespace Autopilot;

/// <summary>The working copy that this program was built in.</summary>
public static class Repository
{
    /// <summary>The content as it is being edited, rather than the copy that the last build made.</summary>
    public static string ContentFolder => Path.Combine(FindRoot(), "content");

    /// <summary>The game as the same build made it.</summary>
    public static string GameExecutable =>
        Path.Combine(
            FindRoot(),
            "src/desktop",
            Path.GetRelativePath(Path.Combine(FindRoot(), "tests/autopilot"), AppContext.BaseDirectory),
            "Whistlestop"
        );

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Whistlestop.slnx")))
        {
            folder =
                folder.Parent ?? throw new DirectoryNotFoundException("This program runs only inside its repository.");
        }

        return folder.FullName;
    }
}
