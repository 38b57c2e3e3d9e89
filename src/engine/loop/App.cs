using Engine.Files;

namespace Engine.Loop;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    /// <summary>The folder whose files survive between runs.</summary>
    public static string DataFolder => MainLoop.Current.Settings.DataFolder;

    /// <summary>What keeps other copies of the game off the data folder, or null where nothing does.</summary>
    /// <remarks>Whatever writes into the data folder asks it first: the folder may have been made anew since.</remarks>
    public static IFolderHold? DataFolderHold => MainLoop.Current.Settings.DataFolderHold;

    /// <summary>The owner of whatever must survive a scene load.</summary>
    public static ILifetime Lifetime => MainLoop.Current;

    /// <summary>Frames a second that the host should hold; 0 leaves it to the host.</summary>
    public static int TargetFrameRate
    {
        get => MainLoop.Current.Service<Wishes>().TargetFrameRate;
        set => MainLoop.Current.Service<Wishes>().TargetFrameRate = value;
    }

    /// <summary>A short line that the host shows out of the way while it is set, or null.</summary>
    /// <remarks>It tells the player of a state that play goes on through, such as progress not being saved.</remarks>
    public static string? Notice
    {
        get => MainLoop.Current.Service<Wishes>().Notice;
        set => MainLoop.Current.Service<Wishes>().Notice = value;
    }

    /// <summary>Why the game cannot go on, once something has given up on it; null while it plays.</summary>
    public static string? Failure => MainLoop.Current.Failure;

    /// <summary>Gives up on the game: logs the line and stops the loop, whose host shows the line and exits.</summary>
    /// <param name="line">One line that names the file or the thing at fault, what was being done and why it failed.</param>
    public static void Fail(string line) => MainLoop.Current.Fail(line);

    private sealed class Wishes
    {
        public int TargetFrameRate { get; set; }

        public string? Notice { get; set; }
    }
}
