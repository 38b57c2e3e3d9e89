namespace Engine.Animation;

/// <summary>A mixer on one player: its clips share one phase, so their footfalls stay together.</summary>
public abstract class BoundMixer : BoundMotion
{
    private readonly (BoundClip Bound, Vector2 At)[] _clips;
    private readonly float[] _weights;
    private float _totalWeight;

    private protected BoundMixer(Motion mixer, (BoundClip Bound, Vector2 At)[] clips)
        : base(mixer)
    {
        _clips = clips;
        _weights = new float[clips.Length];
    }

    private protected abstract Vector2 Point { get; }

    internal sealed override float Advance(float seconds)
    {
        // The weights follow within the fade time, so a parameter that jumps does not snap the pose.
        var reach = _totalWeight > 0 && Motion.Fade > 0 ? seconds / Motion.Fade : 1;
        var covered = 0f;
        _totalWeight = 0;
        for (var i = 0; i < _clips.Length; i++)
        {
            _weights[i] = Scalar.MoveTowards(_weights[i], Influence(_clips[i].At), reach);
            _totalWeight += _weights[i];
            covered += _weights[i] * _clips[i].Bound.Advance(seconds);
        }

        return _totalWeight > 0 ? Speed * covered / _totalWeight : 0;
    }

    internal sealed override void Sample(float phase, float weight)
    {
        for (var i = 0; i < _clips.Length; i++)
        {
            if (_weights[i] > 0)
            {
                _clips[i].Bound.Sample(phase, weight * _weights[i] / _totalWeight);
            }
        }
    }

    /// <summary>1 at a clip's own place, falling to 0 on the way to any other clip's.</summary>
    private float Influence(Vector2 place)
    {
        var influence = 1f;
        foreach (var (_, other) in _clips)
        {
            if (other != place)
            {
                var way = other - place;
                influence = MathF.Min(influence, 1 - Vector2.Dot(Point - place, way) / way.LengthSquared());
            }
        }

        return MathF.Max(influence, 0);
    }
}
