namespace Engine.Maths;

/// <summary>Everyday operations on single numbers.</summary>
public static class Scalar
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Never leaves the range between its ends.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two ends, from 0 to 1; equal ends give 0.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Bends a share from 0 to 1 so that it sets off and arrives at rest.</summary>
    public static float Smoothed(float share) => share * share * (3 - 2 * share);

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>Wraps a value into the range from 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn between two angles, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        const float Settled = 1e-6f;

        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        var push = (velocity + stiffness * offset) * delta;
        var nextOffset = (offset + push) * decay;
        velocity = (velocity - stiffness * push) * decay;
        if (nextOffset * offset < 0 || MathF.Abs(nextOffset) + MathF.Abs(velocity) < Settled)
        {
            velocity = 0;
            return target;
        }

        return target + nextOffset;
    }
}
