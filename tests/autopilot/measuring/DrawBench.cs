using System.Diagnostics;
using Autopilot.Playing;
using Autopilot.Running;
using Core.Cameras;
using Core.StaticData;
using Engine.Cameras;
using LevelFlow.States;
using Whistlestop;

namespace Autopilot.Measuring;

/// <summary>Times the busiest view of the level, under every camera set-up that it uses, against one quad that fills the window.</summary>
/// <remarks>
/// The views are those of one whole game in the real window, each in the state that shows it: the train's arrival with
/// the glimpse of the lever, the cabin, free play as the tiles open, the new wagon's preview, the robot at its work, and,
/// once every tile is open, a round of the island and the departure. Each set-up is stared at as soon as it goes live in
/// a state of the level, and again while the robot works; in between, a glance every few frames looks for a busier view.
/// </remarks>
internal static class DrawBench
{
    /// <summary>Frames stepped unseen between two glances.</summary>
    private const int Gap = 20;

    /// <summary>Frames drawn to judge whether a view may be the busiest so far.</summary>
    private const int Glance = 5;

    /// <summary>Frames drawn, one after another, to measure a view that may be.</summary>
    private const int Stare = 45;

    private const int QuadFrames = 300;

    private const string RobotAtWork = ", the robot at work";

    /// <returns>The ratio, then the two times in milliseconds.</returns>
    public static double[] Measure()
    {
        var (busiest, quad) = (MeasureBusiestView(), MeasureQuad());
        return [busiest / quad, busiest, quad];
    }

    private static double MeasureBusiestView()
    {
        using var run = new GameRun(new RunOptions { HasWindow = true });
        var (busiest, unseen, isStaring) = (0.0, 0, false);
        var frames = new List<FrameCost>();
        var (startedAt, view, busiestView) = (ProcessorTime.Now(), "", "");
        var stares = new Dictionary<string, double>();
        HashSet<string> seen = [];
        run.IsHidden = true;
        run.Stepped += Survey;
        run.PlayToOpenIsland();
        run.Walk(OpenIsland.PlanTour());
        new Pilot(run).PlayUntil(() => Level.Current?.State is LevelCompleteState);

        var cameras = Level.Current!.Get<ILevelStaticDataService>().GetCameraConfiguration();
        foreach (var id in Enum.GetValues<LevelCameraId>().Where(id => id != LevelCameraId.None))
        {
            var setUp = cameras.GetCamera(id).Name;
            if (!seen.Any(view => view.StartsWith($"{setUp} in ")))
            {
                throw new InvalidOperationException($"The game never showed its {setUp.ToLowerInvariant()}.");
            }
        }

        if (!seen.Any(view => view.EndsWith(RobotAtWork)))
        {
            throw new InvalidOperationException("The game never showed the robot at work.");
        }

        foreach (var (stared, median) in stares.OrderByDescending(stare => stare.Value))
        {
            Console.Error.WriteLine($"{median, 6:0.0} ms  {stared}");
        }

        Console.Error.WriteLine($"The busiest view, {busiest:0.0} ms a frame: {busiestView}.");
        return busiest;

        void Survey()
        {
            // The character selection and the loading screen are no views of the level.
            if (Level.Current is not { } level)
            {
                (run.IsHidden, isStaring) = (true, false);
                frames.Clear();
                return;
            }

            if (run.IsHidden)
            {
                isStaring = seen.Add(ViewOf(level));
                run.IsHidden = !isStaring && ++unseen % Gap != 0;
                return;
            }

            // A view is named as it was when its frames began: a camera that is stared at may cut away before the end.
            if (frames.Count == 0)
            {
                (startedAt, view) = (ProcessorTime.Now(), ViewOf(level));
            }

            frames.Add(run.LastFrame);
            if (frames.Count == Stare || (!isStaring && frames.Count == Glance && frames.Median() < busiest))
            {
                var median = frames.Median();
                if (median > busiest)
                {
                    // The reading began after the first of these frames.
                    (busiest, busiestView) = (
                        median,
                        $"{view}; {ProcessorTime.Now().PerFrameSince(startedAt, frames.Count - 1)}"
                    );
                }

                if (frames.Count == Stare)
                {
                    stares[view] = Math.Max(stares.GetValueOrDefault(view), median);
                }

                frames.Clear();
                run.IsHidden = true;
            }
        }
    }

    /// <summary>The live camera set-up and the state of the level that it shows.</summary>
    private static string ViewOf(Level level)
    {
        var service = (Component)level.Get<ILevelCameraService>();
        var setUp = service.FindInChildren<LevelCamera>()?.Name ?? "no camera";
        var robot = level.RobotPost.Robot is { IsDormant: false, HasFinished: false } ? RobotAtWork : "";
        return $"{setUp} in {level.State?.GetType().Name}{robot}";
    }

    // In the game's own window, light and shader, so the quad gains from whatever makes those quicker.
    private static double MeasureQuad()
    {
        using var loop = new MainLoop(GameLoop.Settings(Repository.ContentFolder, Path.GetTempPath()));
        using var window = new GameWindow(loop);
        ContentLibrary.Current.Load<Template>("templates/lighting").Copy();
        ContentLibrary.Current.Load<Template>("templates/studio-floor").Copy();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.IsMain = true;
        camera.Lens.FieldOfView = 42;
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(52, 0, 0));
        camera.Transform.Position = camera.Transform.Forward * -30;

        var frames = new List<FrameCost>();
        var processorTime = ProcessorTime.Now();
        while (frames.Count < QuadFrames)
        {
            var startedAt = Stopwatch.GetTimestamp();
            window.RunFrame(1 / 60f);
            frames.Add(new FrameCost(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds, 0));
        }

        Console.Error.WriteLine(
            $"The quad, {frames.Median():0.0} ms a frame; {ProcessorTime.Now().PerFrameSince(processorTime, frames.Count)}."
        );
        return frames.Median();
    }
}
