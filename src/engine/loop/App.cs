namespace Engine.Loop;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    /// <summary>The folder whose files survive between runs.</summary>
    public static string DataFolder => MainLoop.Current.Settings.DataFolder;

    /// <summary>The owner of whatever must survive a scene load.</summary>
    public static ILifetime Lifetime => MainLoop.Current;

    /// <summary>Frames a second that the host should hold; 0 leaves it to the host.</summary>
    public static int TargetFrameRate
    {
        get => MainLoop.Current.Service<Wishes>().TargetFrameRate;
        set => MainLoop.Current.Service<Wishes>().TargetFrameRate = value;
    }

    private sealed class Wishes
    {
        public int TargetFrameRate { get; set; }
    }
}
