namespace Engine.Animation;

/// <summary>Plays one motion at a time over the layers below it, cross-fading from whatever came before.</summary>
/// <remarks>A finished one-shot holds its last pose on the bottom layer, and fades away on any other.</remarks>
public sealed class AnimationLayer
{
    private readonly AnimationPlayer _player;
    private readonly bool _isBottom;
    private readonly List<Playback> _playbacks = [];
    private readonly Stack<Playback> _spare = [];

    /// <summary>Whether the mask covers each part of the rig, filled in as parts are met.</summary>
    private readonly List<bool> _covers = [];
    private Playback? _current;
    private bool _hasEnded;
    private float _fadeSeconds;

    internal AnimationLayer(AnimationPlayer player, bool isBottom)
    {
        _player = player;
        _isBottom = isBottom;
    }

    /// <summary>The parts it may move; without a mask, all of them.</summary>
    public BodyMask? Mask
    {
        get;
        set
        {
            field = value;
            _covers.Clear();
            _player.Wake();
        }
    }

    /// <summary>How much of it shows over the layers below, from 0 to 1.</summary>
    public float Weight
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            _player.Wake();
        }
    } = 1;

    /// <summary>The motion last played here, until it leaves the layer.</summary>
    public BoundMotion? Current => _current?.Bound;

    /// <summary>True while more time would change nothing.</summary>
    internal bool IsSettled => _playbacks.Count == 0 || (_hasEnded && _current is { Weight: >= 1 });

    public BoundMotion Play(Motion motion, float? fadeSeconds = null) => Play(_player.Bind(motion), fadeSeconds);

    /// <summary>Fades a motion in. A one-shot always starts over; a loop that still shows carries on.</summary>
    public BoundMotion Play(BoundMotion bound, float? fadeSeconds = null)
    {
        _player.Withdraw(bound, except: this);
        _current = Resume(bound) ?? Begin(bound);
        _hasEnded = false;
        _fadeSeconds = fadeSeconds ?? bound.Motion.Fade;
        _player.Wake();
        return bound;
    }

    internal void FadeOut()
    {
        _fadeSeconds = _current?.Bound.Motion.Fade ?? _fadeSeconds;
        _current = null;
    }

    internal void Advance(float seconds)
    {
        var step = _fadeSeconds > 0 ? seconds / _fadeSeconds : 1;
        var kept = ShareKeptByOldPlays(step);
        for (var i = _playbacks.Count - 1; i >= 0; i--)
        {
            var playback = _playbacks[i];
            playback.Advance(seconds);
            playback.Weight = playback == _current ? MathF.Min(playback.Weight + step, 1) : playback.Weight * kept;
            if (playback != _current && playback.Weight <= 0)
            {
                _playbacks.RemoveAt(i);
                _spare.Push(playback);
            }
        }
    }

    /// <summary>Lays its pose over the offsets that the layers below have left in the rig.</summary>
    internal void MixInto(Rig rig)
    {
        var shown = TotalWeight() * Weight;
        if (shown <= 0)
        {
            return;
        }

        foreach (var playback in _playbacks)
        {
            playback.Bound.Sample(playback.Phase, playback.Weight * Weight);
        }

        for (var i = 0; i < rig.Parts.Count; i++)
        {
            var part = rig.Parts[i];
            if (i == _covers.Count)
            {
                _covers.Add(Mask?.Covers(part.Transform, rig.Root) ?? true);
            }

            if (_covers[i])
            {
                part.Blend.Add(Pose.Rest, shown - part.Blend.Weight);
                part.Blend.Add(part.Offset, 1 - shown);
                part.Offset = part.Blend.Result;
            }

            part.Blend = default;
        }
    }

    internal void RaiseEvents()
    {
        if (_current is not { Events: { } events } playback)
        {
            return;
        }

        // Any callback may play something else here, which silences the rest of this clip.
        while (_current == playback && playback.TakeDueEvent() is { } name)
        {
            events.Raise(name);
        }

        if (_current == playback && playback.IsAtEnd && !_hasEnded)
        {
            _hasEnded = true;
            if (!_isBottom)
            {
                FadeOut();
            }

            events.RaiseEnded();
        }
    }

    private Playback? Resume(BoundMotion bound)
    {
        foreach (var playback in _playbacks)
        {
            if (playback.Bound == bound && bound.Loops)
            {
                if (playback != _current)
                {
                    playback.SkipDueEvents();
                }

                return playback;
            }
        }

        return null;
    }

    private Playback Begin(BoundMotion bound)
    {
        var playback = _spare.TryPop(out var spare) ? spare : new Playback();
        playback.Begin(bound, bound.Clip is { } clip ? _player.EventsOf(clip) : null);
        _playbacks.Add(playback);
        return playback;
    }

    /// <summary>Old plays shrink together, so that they are gone just as the fade ends.</summary>
    private float ShareKeptByOldPlays(float step)
    {
        var remaining = _current is null ? TotalWeight() : 1 - _current.Weight;
        return remaining > step ? 1 - step / remaining : 0;
    }

    private float TotalWeight()
    {
        var total = 0f;
        foreach (var playback in _playbacks)
        {
            total += playback.Weight;
        }

        return total;
    }
}
