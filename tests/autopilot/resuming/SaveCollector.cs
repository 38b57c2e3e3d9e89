using Autopilot.Checking;
using Autopilot.Playing;
using Autopilot.Running;
using Core.SaveLoad;
using Core.SaveLoad.Format;

namespace Autopilot.Resuming;

/// <summary>Gathers the saves of a playthrough: all that the game writes, and more forced at the awkward moments.</summary>
public sealed class SaveCollector
{
    /// <summary>Each moment is sampled this many times at most, as it begins and then at an interval while it lasts.</summary>
    private const int SavesPerMoment = 10;

    private const float SecondsBetweenSamples = 0.45f;

    private readonly GameRun _run;
    private readonly List<KeptSave> _saves = [];
    private readonly Dictionary<AwkwardMoment, double> _dueAt = [];

    private SaveCollector(GameRun run) => _run = run;

    /// <summary>Plays one game through under the referee's eye, and fails if an awkward moment never came.</summary>
    public static IReadOnlyList<KeptSave> Collect(int seed, float frameSeconds)
    {
        using var run = new GameRun(new RunOptions { Seed = seed }) { FrameSeconds = frameSeconds };
        var referee = new Referee(run);
        var collector = new SaveCollector(run);
        run.Stepped += collector.Watch;
        if (referee.Judge(new Pilot(run).PlayThrough) is { } fault)
        {
            throw new FoulException(fault);
        }

        return AwkwardMoment.All.Except(collector._dueAt.Keys).FirstOrDefault() is { } missed
            ? throw new FoulException($"The playthrough never came to {missed.Name}.")
            : collector._saves;
    }

    private void Watch()
    {
        if (_run.Save is { } save && !save.SequenceEqual(_saves.LastOrDefault()?.Bytes))
        {
            _saves.Add(new KeptSave(save, KeptSave.Autosave, _run.Seconds));
        }

        if (Level.Current is { } level)
        {
            foreach (var moment in AwkwardMoment.All.Where(moment => moment.Holds(level) && IsDue(moment)))
            {
                _dueAt[moment] = _run.Seconds + SecondsBetweenSamples;
                Force(level, moment);
            }
        }
    }

    private bool IsDue(AwkwardMoment moment) =>
        _run.Seconds >= _dueAt.GetValueOrDefault(moment)
        && _saves.Count(save => save.Occasion == moment.Name) < SavesPerMoment;

    // This only has the autosave fall on this frame, as it might have done by chance.
    private void Force(Level level, AwkwardMoment moment)
    {
        level.Get<IDataSaver>().ForceSave();
        var save = new KeptSave(_run.Save!, moment.Name, _run.Seconds);
        if (Holdings.In(SaveReader.Read(save.Bytes), level).Disagreement([Holdings.In(level)]) is { } wrong)
        {
            throw new FoulException($"The save forced during {moment.Name} has {wrong}");
        }

        _saves.Add(save);
    }
}
