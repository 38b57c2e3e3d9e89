using System.Runtime.CompilerServices;
using Autopilot.Measuring;
using Autopilot.Playing;
using Autopilot.Running;
using Core.SaveLoad.Data;
using Engine.Tweening;
using LevelFlow.States;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>Plays the level through again and again in one process, and looks for what the earlier ones left behind.</summary>
public static class RestartTrial
{
    /// <summary>Seconds into the new level at which stock is taken, when its opening flourishes are over.</summary>
    private const float SettleSeconds = 5;

    /// <summary>The share by which the heap may outgrow its size after the first restart.</summary>
    private const double HeapSlack = 0.05;

    private const int DrawEvery = 200;

    /// <summary>Plays to the end and restarts. Fails if anything of the finished level survives a full collection.</summary>
    public static Stock Restart(GameRun run)
    {
        var finished = PlayToRestart(run);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var heapBytes = GC.GetTotalMemory(forceFullCollection: true);
        RequireNone(run.Errors);
        return TakeStock(run, finished) with { HeapBytes = heapBytes };
    }

    /// <summary>The heap is left out, since other games may share the process.</summary>
    public static void RequireNoGrowth(Stock first, Stock later) =>
        Require(
            later.Enrolled <= first.Enrolled
                && later.Callbacks <= first.Callbacks
                && later.GpuResources <= first.GpuResources,
            $"Something piles up, from\n{first} to\n{later}."
        );

    internal static void Run(int times)
    {
        using var run = new GameRun(new RunOptions { HasWindow = true, DrawEvery = DrawEvery });
        Stock? first = null;
        for (var restart = 1; restart <= times; restart++)
        {
            var stock = Restart(run);
            Console.WriteLine($"{restart, 2}  {stock}");
            RequireNoGrowth(first ??= stock, stock);
            Require(stock.HeapBytes <= first.HeapBytes * (1 + HeapSlack), "The heap grows.");
        }
    }

    // Methods of their own, so that no variable of theirs holds on to anything during a collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayToRestart(GameRun run)
    {
        var pilot = new Pilot(run);
        pilot.PlayUntil(() => Level.Current?.State is LevelCompleteState);
        var finished = new Census(MainLoop.Current).Objects.Where(IsOfLevel).Select(each => new WeakReference(each));
        var references = finished.ToList();
        pilot.PlayThrough();
        run.Stand(SettleSeconds);
        return references;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Stock TakeStock(GameRun run, List<WeakReference> finished)
    {
        var census = new Census(MainLoop.Current);
        var survivors = finished.Select(each => each.Target).OfType<object>().Select(census.Trace).ToList();
        Require(
            survivors.Count == 0,
            $"{survivors.Count} objects of the finished level live on: {survivors.MinBy(trace => trace.Length)}"
        );

        var rosters = census.Objects.Where(each => each.GetType().Name == typeof(Roster<>).Name);
        return new Stock(
            finished.Count,
            rosters.Sum(roster => (int)roster.GetType().GetProperty(nameof(Roster<>.Count))!.GetValue(roster)!),
            census.Objects.OfType<Delegate>().Count(),
            run.Window?.GpuResourceCount ?? 0
        );
    }

    private static bool IsOfLevel(object thing) =>
        thing switch
        {
            Scene scene => scene != Scene.Application,
            SceneObject sceneObject => IsOfLevel(sceneObject.Scene),
            Component { SceneObject: { } sceneObject } => IsOfLevel(sceneObject),
            _ => thing is SaveData or Tween or Routine,
        };

    /// <summary>What there is after a restart.</summary>
    /// <param name="Freed">The finished level's objects that were watched, and are gone.</param>
    /// <param name="Enrolled">Entries in the engine's rosters: timers, tweens, routines, updates, renderers and so on.</param>
    /// <param name="Callbacks">Delegates within the loop's reach, every subscription among them.</param>
    public sealed record Stock(int Freed, int Enrolled, int Callbacks, int GpuResources, long HeapBytes = 0);
}
