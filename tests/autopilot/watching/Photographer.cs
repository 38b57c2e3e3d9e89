/*
 * Takes pictures by asking, at each Watch, which subjects are in view and for how long they have
 * been there. Screens, Sights, CutScene and Work turn the state of the game into subjects, each
 * with a name and the moments at which it is worth a picture. Watch times them through
 * _inViewSince, and Take saves each name once. Take can also be called directly, and shares the
 * same names and numbering.
 */
using Autopilot.Playing;
using Autopilot.Running;
using Characters.Player;
using CharacterSelection;
using Core.SceneLoading;
using LevelFlow.States;
using Quests.Data;

namespace Autopilot.Watching;

/// <summary>Keeps a named screenshot of every screen, quest, cut scene, tile and kind of work, the first time that it is seen.</summary>
internal sealed class Photographer(GameRun run, Pilot pilot, string folder)
{
    /// <summary>The distance from a tile's middle within which the camera shows it whole.</summary>
    private const float ViewpointDistance = 3.5f;

    private readonly GameRun _run = run;
    private readonly Pilot _pilot = pilot;
    private readonly string _folder = folder;
    private readonly HashSet<string> _taken = [];
    /// <summary>
    /// When each name seen by the last Watch came into view. It is replaced as a whole each time,
    /// so a subject that is missing from one Watch starts again from zero.
    /// </summary>
    private Dictionary<string, double> _inViewSince = [];

    public void Watch()
    {
        var inView = new Dictionary<string, double>();
        foreach (var (name, moments) in Level.Current is { } level ? Screens().Concat(Sights(level)) : Screens())
        {
            var since = inView[name] = _inViewSince.GetValueOrDefault(name, _run.Seconds);
            // Picks the latest moment that has passed, or -1 before the first. An arrival in view
            // for 3.2 seconds has passed 1.5 and 3, so index 1 gives "arrival 2". If one frame
            // passes two moments, the earlier picture is left out.
            if (Array.FindLastIndex(moments, moment => moment <= _run.Seconds - since) is >= 0 and var index)
            {
                Take(moments.Length > 1 ? $"{name} {index + 1}" : name);
            }
        }

        _inViewSince = inView;
    }

    public void Take(string name)
    {
        if (_taken.Add(name))
        {
            // The count already includes this name, so numbers start at 001 and follow the order
            // of taking: "start lever 1" taken first becomes 001-start-lever-1.png.
            var file = $"{_taken.Count:000}-{name.Replace(' ', '-').ToLowerInvariant()}.png";
            _run.Window!.SaveScreenshot(Path.Combine(_folder, file));
        }
    }

    private static IEnumerable<Subject> Screens()
    {
        if (Scene.Application.Find<LoadingScreen>() is not null)
        {
            yield return new("loading", [0.1f]);
        }
        else if (Level.Current is null && Scene.Active.Find<CharacterSelector>() is { } selector)
        {
            yield return new($"selection {selector.SelectedGender}", [0.8f, 1.6f]);
        }
    }

    /// <summary>
    /// The first match wins, so the order matters: the level's own states outrank boarding, the
    /// robot, the lever and the walking worker, and only one cut scene is timed at once.
    /// </summary>
    private static Subject? CutScene(Level level) =>
        level.State switch
        {
            TrainEnterLevelState => new("arrival", [1.5f, 3, 4.5f, 6, 7.5f, 9]),
            TrainUpgradePreviewLevelState => new("wagon", [1, 2.3f, 3.5f]),
            TrainExitLevelState => new("departure", [1, 3, 4.5f, 6]),
            LevelCompleteState => new("level complete", [0.3f, 1.4f]),
            _ when level.Entrance.IsBoarding => new("boarding", [0.35f]),
            _ when level.RobotPost.Robot is { IsDormant: false, HasFinished: false } => new("robot", [0.8f, 2, 3.6f]),
            _ when level.Quest == QuestId.ReturnToTrain && !level.IsFreePlay => new("start lever", [1, 3]),
            _ when level.Worker.IsWalking => new("worker walking", [1]),
            _ => null,
        };

    private IEnumerable<Subject> Sights(Level level)
    {
        if (CutScene(level) is { } cutScene)
        {
            yield return cutScene;
        }

        // Outside travelling, only the cut scene counts; quests, work and tiles are not pictured
        // behind it.
        if (level.State is not LevelTravellingState)
        {
            yield break;
        }

        if (level.Quest != QuestId.None)
        {
            yield return new($"quest {level.Quest}", [0.7f]);
        }

        if (Work(level) is { } work)
        {
            yield return work;
        }

        foreach (var tile in level.Island.Tiles.Where(tile => tile.TileData.IsOpened))
        {
            if (!tile.TileData.IsInitialyOpened)
            {
                yield return new($"opened {tile.Name}", [0.5f, 1.5f]);
            }

            if (level.DistanceTo(tile) < ViewpointDistance)
            {
                yield return new($"tile {tile.Name}", [0.3f]);
            }
        }
    }

    private Subject? Work(Level level)
    {
        var (goal, activity) = (_pilot.Goal, level.Player.StateMachine);
        if (activity.IsInState<PlayerCharacterFightingState>())
        {
            return new("fight", [0.2f]);
        }

        // A goal with a button ends the search here, even when the button cannot be clicked yet,
        // so its purpose is not used up on a picture of something else.
        if (goal.Button is { } button)
        {
            return Hand.CanClick(button) ? new(goal.Purpose, [0.8f]) : null;
        }

        // Gathering counts only when the goal names no place to go to.
        var isGathering = activity.IsInState<PlayerCharacterGatheringState>() && goal.Place is null;
        var isPaying = activity.IsInState<PlayerCharacterIdleState>() && level.Island.IsPaying;
        return isGathering || isPaying ? new(goal.Purpose, [isPaying ? 0.4f : 1.1f]) : null;
    }

    /// <param name="Moments">Seconds after it comes into view at which to take it.</param>
    private sealed record Subject(string Name, float[] Moments);
}
