using Autopilot.Running;

namespace Autopilot.Watching;

/// <summary>Keeps a stretch of a run as numbered pictures, thirty to the second.</summary>
internal sealed class FilmCamera(GameRun run, string folder, float fromSeconds, float toSeconds)
{
    private const int FramesPerSecond = 30;

    private readonly GameRun _run = run;
    private readonly string _folder = folder;
    private readonly float _fromSeconds = fromSeconds;
    private readonly float _toSeconds = toSeconds;
    private int _count;

    public void Watch()
    {
        var dueAt = _fromSeconds + (double)_count / FramesPerSecond;

        // Half a step of slack, so that rounding never makes the gaps uneven.
        if (dueAt < _toSeconds && _run.Seconds + _run.FrameSeconds / 2 >= dueAt)
        {
            _run.Window!.SaveScreenshot(Path.Combine(_folder, $"{++_count:0000}.png"));
        }
    }
}
