/*
 * Measures the route once when the tween begins, then turns each eased share of its length into a
 * point on one of the segments.
 */
namespace Engine.Tweening;

/// <summary>Moves a transform from where it is through world points, evenly along straight segments.</summary>
internal sealed class PathTween(Transform transform, IEnumerable<Vector3> points, float seconds) : TimedTween(seconds)
{
    private readonly Vector3[] _corners = [transform.Position, .. points];
    private float _length;

    private protected override float Measure()
    {
        // Replaces the position read at construction, as the transform may have moved since.
        _corners[0] = transform.Position;
        for (var i = 1; i < _corners.Length; i++)
        {
            _length += Vector3.Distance(_corners[i - 1], _corners[i]);
        }

        return _length;
    }

    private protected override void Apply(float progress) =>
        transform.Position = progress >= 1 ? _corners[^1] : PointAt(progress * _length);

    private Vector3 PointAt(float distance)
    {
        for (var i = 1; i < _corners.Length; i++)
        {
            var segment = Vector3.Distance(_corners[i - 1], _corners[i]);
            // With segments of 3 and 4, distance 5 leaves 2 for the second, its halfway point.
            // Empty segments are skipped to avoid dividing by zero.
            if (segment > 0 && distance <= segment)
            {
                return Vector3.Lerp(_corners[i - 1], _corners[i], distance / segment);
            }

            distance -= segment;
        }

        return _corners[^1];
    }
}
