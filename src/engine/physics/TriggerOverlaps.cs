namespace Engine.Physics;

/// <summary>Remembers which bodies are in which triggers, and tells the listeners who has left and entered.</summary>
internal sealed class TriggerOverlaps
{
    private readonly List<Overlap> _reported = new(16);
    private readonly List<Overlap> _present = new(16);
    private readonly List<Overlap> _ended = new(16);

    /// <summary>Records that a body is in a trigger at this step.</summary>
    public void Note(Collider trigger, WalkingBody body) => _present.Add(new Overlap(trigger, body));

    /// <summary>Drops the overlaps of a trigger or body silently, so that it enters afresh once it is enabled again.</summary>
    public void Forget(Collider collider)
    {
        for (var i = _reported.Count - 1; i >= 0; i--)
        {
            if (_reported[i].Trigger == collider || _reported[i].Body == collider)
            {
                _reported.RemoveAt(i);
            }
        }
    }

    /// <summary>Ends the step: every exit is reported first, then every entry.</summary>
    public void ReportChanges()
    {
        foreach (var overlap in _reported)
        {
            if (!_present.Contains(overlap))
            {
                _ended.Add(overlap);
            }
        }

        // Any listener may disable a trigger or a body, so each overlap is checked again when its turn comes.
        foreach (var overlap in _ended)
        {
            if (_reported.Remove(overlap))
            {
                Report(overlap, static call => call.Listener.OnTriggerLeft(call.Body));
            }
        }

        foreach (var overlap in _present)
        {
            if (overlap.Trigger.IsLive && overlap.Body.IsLive && !_reported.Contains(overlap))
            {
                _reported.Add(overlap);
                Report(overlap, static call => call.Listener.OnTriggerEntered(call.Body));
            }
        }

        _present.Clear();
        _ended.Clear();
    }

    private static void Report(Overlap overlap, Action<(ITriggerListener Listener, WalkingBody Body)> tell)
    {
        var components = overlap.Trigger.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener listener && components[i].IsLive)
            {
                Guarded.Run((listener, overlap.Body), tell);
            }
        }
    }

    private readonly record struct Overlap(Collider Trigger, WalkingBody Body);
}
