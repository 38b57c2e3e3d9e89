using Autopilot.Checking;
using Autopilot.Playing;
using Autopilot.Running;

namespace Autopilot.Resuming;

/// <summary>A save file from a playthrough.</summary>
/// <param name="Occasion">The awkward moment at which it was forced, or <see cref="Autosave"/>.</param>
/// <param name="Seconds">How far into the playthrough it was written.</param>
public sealed record KeptSave(byte[] Bytes, string Occasion, double Seconds)
{
    public const string Autosave = "written by the game";

    /// <summary>Launches the game on this save and plays it to the end; says what went wrong, or null if nothing did.</summary>
    public string? Resume(float frameSeconds)
    {
        using var run = new GameRun(new RunOptions { Save = Bytes }) { FrameSeconds = frameSeconds };
        return new Referee(run).Judge(new Pilot(run).PlayThrough);
    }

    public override string ToString() => $"{Occasion}, at {Seconds:0.00} s";
}
