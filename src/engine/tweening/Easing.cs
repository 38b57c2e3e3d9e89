namespace Engine.Tweening;

/// <summary>The curves behind each <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Carries the back eases a tenth of the way past their end.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float Evaluate(this Ease ease, float t) =>
        t switch
        {
            <= 0 => 0,
            >= 1 => 1,
            _ => Between(ease, t),
        };

    private static float Between(Ease ease, float t) =>
        ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.InOutQuad => BothEnds(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.InOutCubic => BothEnds(Ease.InCubic, t),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.InOutSine => BothEnds(Ease.InSine, t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOutBack => BothEnds(Ease.InBack, t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),

            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };

    private static float Reversed(Ease ease, float t) => 1 - Between(ease, 1 - t);

    private static float BothEnds(Ease ease, float t) =>
        t < 0.5f ? Between(ease, 2 * t) / 2 : 1 - Between(ease, 2 - 2 * t) / 2;
}
