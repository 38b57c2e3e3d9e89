using Quarn.UUtils.Extensions;

namespace Quarn.UUtils;

/// <summary>Random numbers, axes and directions, drawn from the game's dice.</summary>
public static partial class MathUtils
{
    private const string EMPTY_RANGE_MESSAGE = "Min value must be less than max";

    public static readonly IReadOnlyDictionary<Axis, Vector3> Axis = new OrderedDictionary<Axis, Vector3>
    {
        [UUtils.Axis.Up] = Vectors.Up,
        [UUtils.Axis.Down] = -Vectors.Up,
        [UUtils.Axis.Forward] = Vectors.Forward,
        [UUtils.Axis.Back] = -Vectors.Forward,
        [UUtils.Axis.Left] = -Vectors.Right,
        [UUtils.Axis.Right] = Vectors.Right,
    };

    /// <summary>A draw below <paramref name="max"/> that differs from the last one, if the range allows.</summary>
    public static int Random(int min, int max, ref int prevValue)
    {
        if (min == max)
        {
            throw new InvalidOperationException(EMPTY_RANGE_MESSAGE);
        }

        // A range that runs backwards draws only its start, like an empty one.
        var hasChoice = (long)max - min > 1;
        int value;
        do
        {
            value = Dice.Game.Range(min, max);
        } while (hasChoice && value == prevValue);

        return prevValue = value;
    }

    /// <summary>A draw that differs from the last one.</summary>
    public static float Random(float min, float max, ref float prevValue)
    {
        if (min == max)
        {
            throw new InvalidOperationException(EMPTY_RANGE_MESSAGE);
        }

        float value;
        do
        {
            value = Dice.Game.Range(min, max);
        } while (value == prevValue);

        return prevValue = value;
    }

    public static bool RandomBool() => Dice.Game.Range(0, 2) == 0;

    public static T RandomElement<T>(IEnumerable<T> sequence, int minIndex = 0)
    {
        var elements = sequence as IReadOnlyList<T> ?? [.. sequence];
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(minIndex, elements.Count);
        return elements[Dice.Game.Range(minIndex, elements.Count)];
    }

    public static float Random01() => Dice.Game.Value;

    /// <summary>-1 or 1, with equal chance.</summary>
    public static int RandomInverse() => Dice.Game.Range(0, 2) * 2 - 1;

    public static float RandomPercent() => Random01() * 100;

    public static Vector3 RandomVector3(Vector3 min, Vector3 max) =>
        new(Dice.Game.Range(min.X, max.X), Dice.Game.Range(min.Y, max.Y), Dice.Game.Range(min.Z, max.Z));

    public static Vector3 RandomAxis() => Axis[(Axis)Dice.Game.Range(0, Axis.Count)];

    public static Vector3 RandomIncludeAxis(params Axis[] include) => Axis[RandomElement(include)];

    /// <summary>One of the axes that are not listed; fails if all six are.</summary>
    public static Vector3 RandomAxis(params Axis[] nonInclude) => Axis[RandomElement(Axis.Keys.Except(nonInclude))];

    public static Vector3 RandomTransformAxis(Transform transform) => ToLocalDirection(transform, RandomAxis());

    public static Vector3 RandomTransformAxis(Transform transform, params Axis[] nonInclude) =>
        ToLocalDirection(transform, RandomAxis(nonInclude));

    /// <summary>One of the eight diagonals, each component being -1 or 1.</summary>
    public static Vector3 RandomDirection() => Dice.Game.InsideSphere().Sign();

    /// <summary>A diagonal multiplied by a mask, such as (1, 0, 1) for a flat one.</summary>
    public static Vector3 RandomDirection(Vector3 inculdeAxis) => RandomDirection() * inculdeAxis;

    /// <summary>One of the listed axes; listing an axis twice does not make it likelier.</summary>
    public static Vector3 RandomDirection(params Axis[] inculdeAxis) =>
        Axis[RandomElement(Axis.Keys.Intersect(inculdeAxis))];

    public static Vector3 RandomTransformDirection(Transform transform) =>
        ToLocalDirection(transform, RandomDirection());

    public static Vector3 RandomTransformDirection(Transform transform, Vector3 includeAxis) =>
        ToLocalDirection(transform, RandomDirection(includeAxis));

    private static Vector3 ToLocalDirection(Transform transform, Vector3 direction) =>
        Quaternion.Inverse(transform.Rotation).Rotate(direction);
}
