using Autopilot.Running;
using Characters;
using GameResources.Data;
using LevelFlow.States;

namespace Autopilot.Playing;

/// <summary>Plays a running game frame by frame, turning goals into moves of the hand, and gives up when nothing comes of them.</summary>
public sealed class Pilot(GameRun run, CharacterGender character = CharacterGender.Male)
{
    /// <summary>How long a button is looked at before it is clicked, as a player would and a screenshot needs.</summary>
    private const float ReactionSeconds = 1f;

    private const float SecondsWithoutProgress = 40;
    private const float SecondsAtMost = 1800;

    /// <summary>Units of one resource beyond which more is no progress: a player stuck beside a tree goes on felling it.</summary>
    private const int MostOfUse = 30;

    /// <summary>How near a walk comes to a place before it turns to the next.</summary>
    private const float PassingDistance = 2f;

    private readonly GameRun _run = run;
    private readonly CharacterGender _character = character;
    private readonly Wayfinder _wayfinder = new();
    private double _buttonHiddenAt;

    public Goal Goal { get; private set; } = new("begin");

    /// <summary>Follows the quests until the condition holds.</summary>
    public void PlayUntil(Func<bool> isDone) => Pursue(() => Plan.Next(_character), isDone);

    /// <summary>Plays to the level-complete panel, restarts, and goes on until the new game can be played.</summary>
    public void PlayThrough()
    {
        PlayUntil(() => Level.Current?.State is LevelCompleteState);
        PlayUntil(() => Level.Current is { IsFreePlay: true });
    }

    /// <summary>Asks the plan for a goal in every frame and acts on it, until the condition holds.</summary>
    public void Pursue(Func<Goal> plan, Func<bool> isDone)
    {
        Strive(plan, isDone);
        Hand.LetGo();
    }

    /// <summary>Walks past the places in turn without a stop, and so gathers nothing on the way.</summary>
    public void WalkPast(IEnumerable<Vector3> places)
    {
        foreach (var place in places)
        {
            Strive(
                () => new Goal("walk past", place),
                () => Vector3.Distance(Level.Current!.Position, place) < PassingDistance
            );
        }

        Hand.LetGo();
    }

    private void Strive(Func<Goal> plan, Func<bool> isDone)
    {
        var startedAt = _run.Seconds;
        var (progress, progressAt) = (MeasureProgress(), startedAt);
        while (!isDone())
        {
            Act(plan());
            _run.Step();
            if (MeasureProgress() is var latest && latest != progress)
            {
                (progress, progressAt) = (latest, _run.Seconds);
            }

            if (_run.Seconds - progressAt > SecondsWithoutProgress || _run.Seconds - startedAt > SecondsAtMost)
            {
                throw new StuckException(DescribePlight());
            }
        }
    }

    private static (object? State, int Quest, int Tiles, int Carried) MeasureProgress() =>
        Level.Current is { } level
            ? (
                level.State,
                (int)level.Quest,
                level.Island.Tiles.Count(tile => tile.TileData.IsOpened),
                Enum.GetValues<GameResourceId>().Sum(resource => Math.Min(level.Carried(resource), MostOfUse))
            )
            : default;

    private void Act(Goal goal)
    {
        if (goal.Button is null || goal.Button != Goal.Button || !Hand.CanClick(goal.Button))
        {
            _buttonHiddenAt = _run.Seconds;
        }

        Goal = goal;
        if (_run.Seconds - _buttonHiddenAt > ReactionSeconds)
        {
            Hand.Tap(goal.Button!);
        }
        else if (goal.Place is { } place && _wayfinder.Towards(Level.Current!, place, goal.Shunned) is { } heading)
        {
            Hand.Steer(heading);
        }
        else
        {
            Hand.LetGo();
        }
    }

    private string DescribePlight()
    {
        List<string> facts = [$"Stuck after {_run.Seconds:0} s, trying to {Goal.Purpose}"];
        if (Goal.Place is { } place)
        {
            facts.Add($"heading for {place:0.0}");
        }

        if (Goal.Button is { } button)
        {
            facts.Add($"the button {(button.IsLive ? $"is at pixel {button.ScreenCenter:0}" : "is hidden")}");
        }

        if (Level.Current is { } level)
        {
            var carried = Enum.GetValues<GameResourceId>().Where(resource => level.Carried(resource) > 0);
            facts.Add($"standing at {level.Position:0.0} by {level.Island.TileNearest(level.Position).Name}");
            facts.Add($"{level.State!.GetType().Name}, quest {level.Quest}, joystick {(Hand.CanSteer ? "on" : "off")}");
            facts.Add($"carrying [{string.Join(", ", carried.Select(each => $"{level.Carried(each)} {each}"))}]");
        }

        return string.Join('\n', [string.Join("; ", facts) + ".", .. _run.Errors]);
    }
}
