namespace Engine.Tweening;

/// <summary>Tweens that move, turn, scale and shake a transform, and end with it.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float seconds) =>
        Tween.Value(() => transform.Position, value => transform.Position = value, to, seconds).BoundTo(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float seconds) =>
        Tween
            .Value(() => transform.LocalPosition, value => transform.LocalPosition = value, to, seconds)
            .BoundTo(transform);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float seconds) =>
        Turn(() => transform.Rotation, value => transform.Rotation = value, to, seconds).BoundTo(transform);

    /// <summary>Turns the shortest way to local Euler angles, in degrees.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 to, float seconds) =>
        Turn(() => transform.LocalRotation, value => transform.LocalRotation = value, Rotations.FromEuler(to), seconds)
            .BoundTo(transform);

    public static Tween TweenScale(this Transform transform, Vector3 to, float seconds) =>
        Tween.Value(() => transform.LocalScale, value => transform.LocalScale = value, to, seconds).BoundTo(transform);

    public static Tween TweenScale(this Transform transform, float to, float seconds) =>
        transform.TweenScale(new Vector3(to), seconds);

    /// <summary>Hops to a world point in arcs that rise <paramref name="power"/> above the straight way.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float power, int jumps, float seconds) =>
        Jump(() => transform.Position, value => transform.Position = value, to, power, jumps, seconds)
            .BoundTo(transform);

    public static Tween TweenLocalJump(this Transform transform, Vector3 to, float power, int jumps, float seconds) =>
        Jump(() => transform.LocalPosition, value => transform.LocalPosition = value, to, power, jumps, seconds)
            .BoundTo(transform);

    /// <summary>Moves from where it is through the world points, in straight segments.</summary>
    public static Tween TweenPath(this Transform transform, IEnumerable<Vector3> points, float seconds) =>
        new PathTween(transform, points, seconds).BoundTo(transform);

    /// <summary>Rocks it <paramref name="vibrato"/> times, by up to <paramref name="strength"/> degrees about each axis.</summary>
    public static Tween ShakeRotation(this Transform transform, float seconds, Vector3 strength, int vibrato) =>
        new ShakeTween<Quaternion>(
            transform,
            () => transform.LocalRotation,
            (rest, offset) => transform.LocalRotation = rest * Rotations.FromEuler(offset),
            seconds,
            strength,
            vibrato
        ).BoundTo(transform);

    /// <summary>Wobbles its scale <paramref name="vibrato"/> times, by up to <paramref name="strength"/> on each axis.</summary>
    public static Tween ShakeScale(this Transform transform, float seconds, float strength, int vibrato) =>
        new ShakeTween<Vector3>(
            transform,
            () => transform.LocalScale,
            (rest, offset) => transform.LocalScale = rest + offset,
            seconds,
            new Vector3(strength),
            vibrato
        ).BoundTo(transform);

    private static ValueTween<Quaternion> Turn(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion to,
        float seconds
    ) =>
        new(
            get,
            set,
            to,
            seconds,
            (from, target, t) => Quaternion.Normalize(Quaternion.Slerp(from, target, t)),
            Rotations.Angle
        );

    private static ValueTween<Vector3> Jump(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float power,
        int jumps,
        float seconds
    )
    {
        return new(get, set, to, seconds, Arc, Vector3.Distance);

        Vector3 Arc(Vector3 from, Vector3 target, float t)
        {
            var hop = Scalar.Clamp01(t) * Math.Max(jumps, 1) % 1;
            return Vector3.Lerp(from, target, t) + Vectors.Up * (4 * power * hop * (1 - hop));
        }
    }
}
