/*
 * Plays one game from a seed, mixing pranks, quitting and quest work, and returns how it went. On
 * each pass PlayThrough picks one move: a quit that is due comes first, then a prank while
 * LevelForPranks gives a level, otherwise the quests. Watch, hooked to the run's Stepped event,
 * sets _hasCompleted, which steers those choices, and feeds the fingerprint. The helpers share one
 * Dice and one Tally, so changing the order of draws changes the game that a seed gives.
 */
using Autopilot.Checking;
using Autopilot.Playing;
using Autopilot.Running;
using Engine.UI;
using LevelFlow.States;

namespace Autopilot.Wandering;

/// <summary>Plays one seeded game in the wrong order, with every kind of mischief, and then finishes it.</summary>
public sealed class Wanderer
{
    /// <summary>Several times the longest game that ends.</summary>
    private const float SecondsAtMost = 7200;

    private readonly GameRun _run;
    private readonly Dice _dice;
    private readonly Tally _tally = new();
    private readonly Rascal _rascal;
    private readonly Pranks _pranks;
    private readonly Quitter _quitter;
    private readonly FramePacer _pacer;

    /// <summary>Until this many tiles are open, the first check point is dodged.</summary>
    private readonly int _tilesToDodgeFor;

    private Onlooker? _onlooker;
    private bool _isOutOfPranks;
    private bool _hasCompleted;
    private uint _fingerprint;

    private Wanderer(GameRun run, int seed)
    {
        (_run, _dice) = (run, new Dice(seed));
        _rascal = new Rascal(run, _dice, _tally);
        _pranks = new Pranks(_rascal, _dice, _tally);
        _quitter = new Quitter(run, _dice, _tally);
        _pacer = new FramePacer(run, _dice, _tally);
        // A draw below 0.5 gives 0, which turns dodging off, as no count of open tiles is below
        // it. Otherwise the threshold is 1 to 24, since Range leaves out its upper bound.
        _tilesToDodgeFor = _dice.Value < 0.5f ? 0 : _dice.Range(1, 25);
        run.Stepped += Watch;
    }

    /// <summary>Whether the level has been completed, and a new game is under way.</summary>
    private bool IsFinished =>
        _hasCompleted && Level.Current is { IsFreePlay: true, Save.TutorialSaveData.IsPassed: false };

    /// <summary>
    /// Null sends PlayThrough to the quests; once the pranks have run out or the level is
    /// completed, it stays null.
    /// </summary>
    private Level? LevelForPranks =>
        !_isOutOfPranks && !_hasCompleted && Level.Current is { IsFreePlay: true } level ? level : null;

    /// <summary>The same seed gives the same game, frame for frame.</summary>
    public static WanderOutcome Play(int seed)
    {
        using var run = new GameRun(new RunOptions { Seed = seed });
        var referee = new Referee(run);
        var wanderer = new Wanderer(run, seed);
        var fault = referee.Judge(wanderer.PlayThrough);
        return new WanderOutcome(seed, fault, wanderer._tally, run.Seconds, wanderer._fingerprint);
    }

    private void PlayThrough()
    {
        while (!IsFinished)
        {
            if (_quitter.IsDue)
            {
                _quitter.QuitAndResume();
            }
            else if (LevelForPranks is { } level)
            {
                PlayPrank(level);
            }
            else
            {
                FollowQuests();
            }
        }
    }

    private void PlayPrank(Level level)
    {
        _rascal.IsDodging = _tally.OpeningOrder.Count < _tilesToDodgeFor;
        _rascal.IsInterrupted = () => _quitter.IsDue || level.State is TrainExitLevelState or LevelCompleteState;
        _isOutOfPranks = !_pranks.PlayOne(level);
    }

    private void FollowQuests()
    {
        // Dodging can only be switched off here. It lasts through a quest stretch that leads back
        // to pranks, but must end with them, or the quests could not be finished.
        _rascal.IsDodging &= !_isOutOfPranks && !_hasCompleted;
        _rascal.IsInterrupted = () => _quitter.IsDue;
        _rascal.Pursue(
            () => Level.Current is { } level ? Plan.Next(level.Save.PlayerSaveData.Gender) : Dither(),
            () => IsFinished || LevelForPranks is not null
        );
    }

    /// <summary>Tries the selection screen's buttons at random; one of them confirms whoever happens to be chosen.</summary>
    private Goal Dither() =>
        Scene.Active.FindAll<Button>() is [_, ..] buttons
            ? new Goal("choose a character", Button: buttons[_dice.Range(0, buttons.Length)])
            : new Goal("get past the loading screen");

    private void Watch()
    {
        if (_run.Seconds > SecondsAtMost)
        {
            throw new FoulException("The game does not come to an end");
        }

        // Comes before the check for a level, so that frames on the loading and selection screens
        // are paced too.
        _pacer.PaceNextFrame();
        if (Level.Current is not { } level)
        {
            return;
        }

        // An Onlooker belongs to one level, so a new one is made when the level object changes, as
        // after a resume.
        _onlooker = _onlooker?.Level == level ? _onlooker : new Onlooker(level, _tally);
        _onlooker.Watch();
        _quitter.Watch(level);
        _hasCompleted |= level.State is LevelCompleteState;
        // Multiplying by 31 first makes the order of steps count: positions a then b give 31a + b,
        // not 31b + a. Frames without a level add nothing.
        _fingerprint = _fingerprint * 31 + BitConverter.SingleToUInt32Bits(level.Position.X + level.Position.Z);
    }
}
