using Engine.Tweening;

namespace GameResources.Collectables;

/// <summary>A soft piece that squashes, then wobbles back into shape.</summary>
public sealed class MushroomCollectablePart : ShakingCollectablePart
{
    /// <summary>Scale at the peak of the squash.</summary>
    [Serialized]
    private Vector3 _scaleInSize;

    /// <summary>Seconds into the squash.</summary>
    [Serialized]
    private float _scaleInDuration;

    /// <summary>Seconds out of the squash.</summary>
    [Serialized]
    private float _scaleOutDuration;

    [Serialized]
    private Ease _scaleInEase;

    [Serialized]
    private Ease _scaleOutEase;

    private Vector3 _startScale;

    public override void Initialize()
    {
        base.Initialize();
        _startScale = Transform.LocalScale;
    }

    protected override Tween Animate() =>
        new Sequence()
            .Then(Transform.TweenScale(_scaleInSize, _scaleInDuration).Eased(_scaleInEase))
            .Then(Transform.TweenScale(_startScale, _scaleOutDuration).Eased(_scaleOutEase))
            .With(Shake());
}
