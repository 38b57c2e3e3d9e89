namespace Engine.Animation;

/// <summary>The callbacks that one player raises while it plays one clip.</summary>
public sealed class ClipEvents
{
    private readonly Clip _clip;
    private readonly Dictionary<string, Action?> _callbacks = [];

    internal ClipEvents(Clip clip) => _clip = clip;

    /// <summary>Raised once when a clip that does not loop plays to its end uninterrupted.</summary>
    public event Action? Ended;

    /// <summary>Makes <paramref name="callback"/> the only callback of one of the clip's named events.</summary>
    public void Set(string name, Action callback)
    {
        if (!_clip.HasEvent(name))
        {
            throw new ArgumentException($"The clip '{_clip.Key}' has no event '{name}'.", nameof(name));
        }

        _callbacks[name] = callback;
    }

    /// <summary>Does nothing unless <paramref name="callback"/> is the event's callback.</summary>
    public void Remove(string name, Action callback)
    {
        if (_callbacks.GetValueOrDefault(name) == callback)
        {
            _callbacks.Remove(name);
        }
    }

    internal void Raise(string name) => Guarded.Run(_callbacks.GetValueOrDefault(name));

    internal void RaiseEnded() => Guarded.Run(Ended);
}
