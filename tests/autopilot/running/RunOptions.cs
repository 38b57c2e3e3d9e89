namespace Autopilot.Running;

/// <summary>How a <see cref="GameRun"/> is set up.</summary>
public sealed record RunOptions
{
    /// <summary>Begins the name of every data folder, so that every run shows that spaces and foreign letters do no harm.</summary>
    public const string AwkwardFolderName = "whistlestop Zoë 汽笛 ";

    public int Seed { get; init; }

    /// <summary>The save file to start from; without one the game is new.</summary>
    public byte[]? Save { get; init; }

    /// <summary>Pixels across and up.</summary>
    public (int Width, int Height) Size { get; init; } = (540, 960);

    public string ContentFolder { get; init; } = Repository.ContentFolder;

    public bool HasWindow { get; init; }

    /// <summary>Frames stepped for each one that the window draws.</summary>
    public int DrawEvery { get; init; } = 1;
}
