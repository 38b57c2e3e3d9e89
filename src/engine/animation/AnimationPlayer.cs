using Engine.Cameras;

namespace Engine.Animation;

/// <summary>Moves the rigid parts under its object by clips and mixers, on masked layers.</summary>
public sealed class AnimationPlayer : Component
{
    /// <summary>Played from the first frame on, unless something else is playing by then.</summary>
    [Serialized]
    private Motion? _playOnStart;

    /// <summary>Units around the object that hold its parts and their shadows. If given, they are not posed while out of sight.</summary>
    [Serialized]
    private float? _reach;

    private readonly List<AnimationLayer> _layers = [];
    private readonly Dictionary<Motion, BoundMotion> _bindings = [];
    private readonly Dictionary<Clip, ClipEvents> _events = [];

    internal Rig Rig => field ??= new Rig(Transform);

    private static Roster<AnimationPlayer> Moving => MainLoop.Current.Service<AnimationPass>().Members;

    /// <summary>A layer by its height; it is made on first use, with those below it.</summary>
    public AnimationLayer Layer(int index)
    {
        while (_layers.Count <= index)
        {
            _layers.Add(new AnimationLayer(this, isBottom: _layers.Count == 0));
        }

        return _layers[index];
    }

    public BoundMotion Play(Motion motion, float? fadeSeconds = null) => Layer(0).Play(motion, fadeSeconds);

    public BoundMotion Play(BoundMotion bound, float? fadeSeconds = null) => Layer(0).Play(bound, fadeSeconds);

    /// <summary>This player's one binding of a motion, which any of its layers can play.</summary>
    public BoundMotion Bind(Motion motion)
    {
        if (!_bindings.TryGetValue(motion, out var bound))
        {
            bound = _bindings[motion] = motion.BindTo(this);
        }

        return bound;
    }

    public BoundClip Bind(Clip clip) => (BoundClip)Bind((Motion)clip);

    public BoundLinearMixer Bind(LinearMixer mixer) => (BoundLinearMixer)Bind((Motion)mixer);

    public BoundPlanarMixer Bind(PlanarMixer mixer) => (BoundPlanarMixer)Bind((Motion)mixer);

    /// <summary>The callbacks raised when this player, and no other, plays the clip on any layer.</summary>
    public ClipEvents EventsOf(Clip clip)
    {
        if (!_events.TryGetValue(clip, out var events))
        {
            events = _events[clip] = new ClipEvents(clip);
        }

        return events;
    }

    internal void Wake()
    {
        if (IsLive)
        {
            Moving.Add(this);
        }
    }

    /// <summary>Fades a motion out of the other layers, so that its events are never raised twice over.</summary>
    internal void Withdraw(BoundMotion bound, AnimationLayer except)
    {
        foreach (var layer in _layers)
        {
            if (layer != except && layer.Current == bound)
            {
                layer.FadeOut();
            }
        }
    }

    internal void Advance(float seconds, in Frustum view)
    {
        var isSettled = true;
        foreach (var layer in _layers)
        {
            layer.Advance(seconds);
            isSettled &= layer.IsSettled;
        }

        // The last pose is always taken, since no later frame will make up for it.
        if (isSettled || _reach is not { } reach || view.Intersects(Transform.Position, reach))
        {
            PoseParts();
        }

        if (isSettled)
        {
            Moving.Remove(this);
        }

        // By index, because a callback may add a layer.
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].RaiseEvents();
        }
    }

    protected override void OnEnabled() => Wake();

    protected override void OnDisabled() => Moving.Remove(this);

    protected override void OnFirstFrame()
    {
        if (_playOnStart is not null && Layer(0).Current is null)
        {
            Play(_playOnStart, fadeSeconds: 0);
        }
    }

    private void PoseParts()
    {
        foreach (var layer in _layers)
        {
            layer.MixInto(Rig);
        }

        foreach (var part in Rig.Parts)
        {
            part.Apply();
        }
    }
}
