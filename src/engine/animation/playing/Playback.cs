namespace Engine.Animation;

/// <summary>One play of a motion on a layer: how far it has come, and how much of it shows.</summary>
internal sealed class Playback
{
    private int _lapsToReport;
    private int _nextEvent;

    public BoundMotion Bound { get; private set; } = null!;

    public ClipEvents? Events { get; private set; }

    /// <summary>The share of the clip played, from 0 to 1.</summary>
    public float Phase { get; private set; }

    public float Weight { get; set; }

    public bool IsAtEnd => !Bound.Loops && Phase >= 1;

    public void Begin(BoundMotion bound, ClipEvents? events) =>
        (Bound, Events, Phase, Weight, _lapsToReport, _nextEvent) = (bound, events, 0, 0, 0, 0);

    public void Advance(float seconds)
    {
        var phase = Phase + Bound.Advance(seconds);
        if (Bound.Loops)
        {
            _lapsToReport += Math.Max((int)phase, 0);
            Phase = Scalar.Repeat(phase, 1);
        }
        else
        {
            Phase = Scalar.Clamp01(phase);
        }
    }

    /// <summary>The name of the next event passed since the last one taken, if there is one.</summary>
    public string? TakeDueEvent()
    {
        if (Bound.Clip is not { Events: { Length: > 0 } all } clip)
        {
            return null;
        }

        if (_nextEvent == all.Length && _lapsToReport > 0)
        {
            _lapsToReport--;
            _nextEvent = 0;
        }

        var isDue = _nextEvent < all.Length && (_lapsToReport > 0 || all[_nextEvent].Time <= Phase * clip.Length);
        return isDue ? all[_nextEvent++].Name : null;
    }

    public void SkipDueEvents()
    {
        while (TakeDueEvent() is not null) { }
    }
}
