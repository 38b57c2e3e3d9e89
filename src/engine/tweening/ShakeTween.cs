namespace Engine.Tweening;

/// <summary>Swings a value of a transform to and fro, ever more weakly, and leaves it as it found it.</summary>
internal sealed class ShakeTween<T>(
    Transform transform,
    Func<T> get,
    Action<T, Vector3> setWithOffset,
    float seconds,
    Vector3 strength,
    int vibrato
) : TimedTween(seconds)
    where T : struct
{
    /// <summary>The offset at each turning point; the first and the last stay zero.</summary>
    private readonly Vector3[] _offsets = new Vector3[Math.Max(vibrato, 1) + 2];
    private T _rest;
    private bool _isDisplaced;

    private protected override float Measure()
    {
        _rest = get();
        var swings = _offsets.Length - 2;
        var direction = Vector3.Zero;
        for (var i = 0; i < swings; i++)
        {
            // Each swing heads back within a right angle of where the last one came from.
            var next = Dice.Cosmetic.OnSphere();
            direction = Vector3.Dot(next * strength, direction * strength) > 0 ? -next : next;
            _offsets[i + 1] = direction * strength * (1 - (float)i / swings);
        }

        return strength.Length();
    }

    private protected override void Apply(float progress)
    {
        var place = Scalar.Clamp01(progress) * (_offsets.Length - 1);
        var index = Math.Min((int)place, _offsets.Length - 2);
        var share = Tweening.Ease.InOutSine.Evaluate(place - index);
        _isDisplaced = progress < 1;
        setWithOffset(_rest, Vector3.Lerp(_offsets[index], _offsets[index + 1], share));
    }

    // Otherwise the next shake would take the displaced value for its rest, and so drift.
    private protected override void OnKilled()
    {
        if (_isDisplaced && transform.IsAlive)
        {
            setWithOffset(_rest, Vector3.Zero);
        }
    }
}
