using System.Diagnostics;
using Autopilot.Playing;
using Autopilot.Running;
using Engine.Cameras;
using LevelFlow.States;
using Whistlestop;

namespace Autopilot.Measuring;

/// <summary>Times the busiest view of the open island, the departure included, against one quad that fills the window.</summary>
internal static class DrawBench
{
    /// <summary>Frames stepped unseen between two glances.</summary>
    private const int Gap = 20;

    /// <summary>Frames drawn to judge whether a view may be the busiest so far.</summary>
    private const int Glance = 5;

    /// <summary>Frames drawn, one after another, to measure a view that may be.</summary>
    private const int Stare = 45;

    private const int QuadFrames = 300;

    /// <returns>The ratio, then the two times in milliseconds.</returns>
    public static double[] Measure()
    {
        var (busiest, quad) = (MeasureBusiestView(), MeasureQuad());
        return [busiest / quad, busiest, quad];
    }

    private static double MeasureBusiestView()
    {
        using var run = new GameRun(new RunOptions { Save = OpenIsland.MakeSave(), HasWindow = true });
        run.Resume();

        var (busiest, unseen) = (0.0, 0);
        var frames = new List<FrameCost>();
        run.Stepped += Survey;
        run.Walk(OpenIsland.PlanTour());
        new Pilot(run).PlayUntil(() => Level.Current?.State is LevelCompleteState);
        return busiest;

        void Survey()
        {
            if (run.IsHidden)
            {
                run.IsHidden = ++unseen % Gap != 0;
                return;
            }

            frames.Add(run.LastFrame);
            if (frames.Count == Stare || (frames.Count == Glance && frames.Median() < busiest))
            {
                busiest = Math.Max(busiest, frames.Median());
                frames.Clear();
                run.IsHidden = true;
            }
        }
    }

    // In the game's own window, light and shader, so the quad gains from whatever makes those quicker.
    private static double MeasureQuad()
    {
        using var loop = new MainLoop(Desktop.LoopSettings(Repository.ContentFolder, Path.GetTempPath()));
        using var window = new GameWindow(loop);
        ContentLibrary.Current.Load<Template>("templates/lighting").Copy();
        ContentLibrary.Current.Load<Template>("templates/studio-floor").Copy();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.IsMain = true;
        camera.Lens.FieldOfView = 42;
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(52, 0, 0));
        camera.Transform.Position = camera.Transform.Forward * -30;

        var frames = new List<FrameCost>();
        while (frames.Count < QuadFrames)
        {
            var startedAt = Stopwatch.GetTimestamp();
            window.RunFrame(1 / 60f);
            frames.Add(new FrameCost(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds, 0));
        }

        return frames.Median();
    }
}
