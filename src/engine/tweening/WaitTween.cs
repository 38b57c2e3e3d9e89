namespace Engine.Tweening;

/// <summary>A step of a sequence that only lets time pass.</summary>
internal sealed class WaitTween(float seconds) : TimedTween(seconds)
{
    private protected override float Measure() => 0;

    private protected override void Apply(float progress) { }
}
