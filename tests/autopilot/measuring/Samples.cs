using Autopilot.Running;

namespace Autopilot.Measuring;

/// <summary>Collects what frames cost, and sums it up.</summary>
internal static class Samples
{
    /// <summary>The cost of each frame that is stepped during the action, if the condition holds after it.</summary>
    public static List<FrameCost> Record(this GameRun run, Action action, Func<bool>? counts = null)
    {
        var frames = new List<FrameCost>();
        run.Stepped += Add;
        action();
        run.Stepped -= Add;
        return run.Errors is [var error, ..] ? throw new InvalidOperationException(error) : frames;

        void Add()
        {
            if (counts?.Invoke() ?? true)
            {
                frames.Add(run.LastFrame);
            }
        }
    }

    /// <summary>The milliseconds within which the given share of the frames were done.</summary>
    public static double Percentile(this List<FrameCost> frames, double share) =>
        frames.Select(frame => frame.Milliseconds).Order().ElementAt((int)Math.Ceiling((frames.Count - 1) * share));

    public static double Median(this List<FrameCost> frames) => frames.Percentile(0.5);
}
