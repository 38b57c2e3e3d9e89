namespace Engine.Tweening;

/// <summary>Advances every tween once a frame, in the order they were made.</summary>
internal sealed class TweenPass : FramePass
{
    private readonly List<Tween> _tweens = [];

    public override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public override void Run()
    {
        // Tweens made by this pass's callbacks wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (_tweens[i].Parent is null)
            {
                Advance(_tweens[i]);
            }
        }

        _tweens.RemoveAll(static tween => tween.Parent is not null || tween.HasEnded);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta);
        }
        catch (Exception exception)
        {
            Guarded.Report(exception);
            tween.Kill();
        }
    }
}
