/*
 * Parses keys into a time-sorted array that is never empty, then interpolates between neighbouring
 * keys. Times and ClosedOver return new key sets rather than changing this one, so tracks may
 * share them. A looping track must pass through ClosedOver before Sample, which wraps time over
 * the span of the keys.
 */
using System.Globalization;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>Vectors at moments of a clip, written as a map from seconds to values or as one held value.</summary>
internal sealed class KeyFrames : IContentValue<KeyFrames>
{
    private readonly (float Time, Vector3 Value)[] _keys;

    private KeyFrames((float Time, Vector3 Value)[] keys) => _keys = keys;

    public float End => _keys[^1].Time;

    public static KeyFrames Read(ContentNode node, ContentReader reader)
    {
        if (!node.IsMap)
        {
            return new([(0, reader.Read<Vector3>(node))]);
        }

        // Sorts the keys however they were written; "1" and "1.0" are one time, and the later
        // entry wins, so no segment has zero length.
        var keys = new SortedList<float, Vector3>();
        foreach (var (key, value) in node.Entries)
        {
            if (!float.TryParse(key, CultureInfo.InvariantCulture, out var time) || time < 0)
            {
                throw value.Error($"expected a time in seconds, not '{key}'");
            }

            keys[time] = reader.Read<Vector3>(value);
        }

        return keys.Count > 0
            ? new([.. keys.Select(key => (key.Key, key.Value))])
            : throw node.Error("expected at least one key");
    }

    public KeyFrames Times(Vector3 factor) => new([.. _keys.Select(key => (key.Time, key.Value * factor))]);

    /// <summary>These keys, led back to the first one unless they already span the whole loop.</summary>
    public KeyFrames ClosedOver(float length) =>
        End < _keys[0].Time + length ? new([.. _keys, (_keys[0].Time + length, _keys[0].Value)]) : this;

    /// <summary>The value at a time; for a loop the keys must have been closed.</summary>
    public Vector3 Sample(float time, bool loops, Ease? ease)
    {
        var start = _keys[0].Time;
        if (loops)
        {
            // Keys closed from 0.2 to 1.2 s play time 0.1 as 1.1, inside the closing segment.
            time = start + Scalar.Repeat(time - start, End - start);
        }

        // Beyond this check time lies strictly between the first and last key, so the search below
        // cannot run off the array.
        if (time <= start || time >= End)
        {
            return time <= start ? _keys[0].Value : _keys[^1].Value;
        }

        var index = 0;
        while (_keys[index + 1].Time < time)
        {
            index++;
        }

        var (from, to) = (_keys[index], _keys[index + 1]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (ease is { } chosen)
        {
            return Vector3.Lerp(from.Value, to.Value, chosen.Evaluate(t));
        }

        // Multiplying by span turns slopes per second into slopes per segment; the bend is 0 at t
        // = 0 and t = 1, so the curve still meets its keys.
        var bend = Tangent(index, loops) * (1 - t) - Tangent(index + 1, loops) * t;
        return Vector3.Lerp(from.Value, to.Value, Scalar.Smoothed(t)) + bend * (span * t * (1 - t));
    }

    private Vector3 Tangent(int index, bool loops)
    {
        var isAtAnEnd = index == 0 || index == _keys.Length - 1;
        if (isAtAnEnd && !loops)
        {
            return Vector3.Zero;
        }

        // In a loop the first and last keys are the same moment: with four keys, both take slopes
        // 2 and 0, which hides the seam.
        var before = Slope(isAtAnEnd ? _keys.Length - 2 : index - 1);
        var after = Slope(isAtAnEnd ? 0 : index);
        return new(
            Curve.TangentBetween(before.X, after.X),
            Curve.TangentBetween(before.Y, after.Y),
            Curve.TangentBetween(before.Z, after.Z)
        );
    }

    private Vector3 Slope(int index) =>
        (_keys[index + 1].Value - _keys[index].Value) / (_keys[index + 1].Time - _keys[index].Time);
}
