using Autopilot.Playing;
using Autopilot.Resuming;
using Autopilot.Running;

namespace Autopilot.Wandering;

/// <summary>Picks the frames at which a run is quit: any at all, but with a liking for the awkward ones.</summary>
internal sealed class Quitter(GameRun run, Dice dice, Tally tally)
{
    private const float MeanSecondsBetweenQuits = 200;

    /// <summary>The chance of a quit in each awkward moment, the first time that it comes.</summary>
    private const float AwkwardChance = 0.3f;

    /// <summary>Such a quit comes at once, or up to this much later, so that the autosave may fall inside the moment.</summary>
    private const float AwkwardSeconds = 2f;

    /// <summary>The chance that a launch is cut short before it has settled.</summary>
    private const float ImpatientChance = 0.1f;

    private const float ImpatientSeconds = 6f;

    private readonly GameRun _run = run;
    private readonly Dice _dice = dice;
    private readonly Tally _tally = tally;
    private readonly List<AwkwardMoment> _momentsToCome = [.. AwkwardMoment.All];
    private double _dueAt = DrawDelay(dice);

    public bool IsDue => _run.Seconds >= _dueAt;

    public void Watch(Level level)
    {
        if (_momentsToCome.RemoveAll(moment => moment.Holds(level)) > 0 && _dice.Value < AwkwardChance)
        {
            _dueAt = Math.Min(_dueAt, _run.Seconds + (_dice.Value < 0.5f ? 0 : _dice.Range(0, AwkwardSeconds)));
        }
    }

    public void QuitAndResume()
    {
        if (Level.Current is { } level)
        {
            _tally.AwkwardQuits.AddRange(AwkwardMoment.All.Where(each => each.Holds(level)).Select(each => each.Name));
        }

        _tally.Count(Mischief.QuitsAndResumes);
        _run.Relaunch();
        _dueAt = _run.Seconds + DrawDelay(_dice);
    }

    private static float DrawDelay(Dice dice) =>
        dice.Range(0, dice.Value < ImpatientChance ? ImpatientSeconds : 2 * MeanSecondsBetweenQuits);
}
