/*
 * A spawn arms a flag that makes the next placement immediate; later placements replace the
 * running tweens with new ones from wherever the marker is. Despawning stops both tweens, so a
 * pooled marker does not keep moving.
 */
using Core.Pooling;
using Engine.Tweening;

namespace Interactions.PathDisplayer;

/// <summary>One marker of a displayed route, which appears in place and glides from then on.</summary>
public sealed class PathDisplaySegment : Component, IPoolable
{
    /// <summary>Degrees a second of turning for each unit a second of gliding.</summary>
    private const float TURN_SPEED_FACTOR = 10f;

    private bool _firstSpawn;
    private Tween? _setPositionTween;
    private Tween? _setRotationTween;

    public void OnSpawn() => _firstSpawn = true;

    public void OnDespawn() => KillTweens();

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation, float speed)
    {
        // A reused marker still stands where its last route left it, and would otherwise glide in
        // from there.
        if (_firstSpawn)
        {
            _firstSpawn = false;
            SetPositionAdnRotationImmediate(position, rotation);
            return;
        }

        // The old tweens would compete with the new ones for the same transform.
        KillTweens();
        Move(position, speed);
        // A glide of 3 units a second turns at 30 degrees a second.
        Rotate(rotation, speed * TURN_SPEED_FACTOR);
    }

    public void SetPositionAdnRotationImmediate(Vector3 position, Quaternion rotation)
    {
        KillTweens();
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    public void Move(Vector3 position, float speed) =>
        _setPositionTween = Transform.TweenPosition(position, speed).AtSpeed();

    public void Rotate(Quaternion rotation, float speed) =>
        _setRotationTween = Transform.TweenRotation(rotation, speed).AtSpeed();

    public void KillTweens()
    {
        _setPositionTween?.Kill();
        _setRotationTween?.Kill();
    }
}
