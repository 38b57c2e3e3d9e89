using Core.Helpers;
using Engine.UI;
using Quarn.Behaviours;

namespace Quarn.UUtils.Extensions;

/// <summary>Operations on routines, objects, layers, numbers and ranges.</summary>
public static partial class UExtensions
{
    /// <summary>Runs <paramref name="next"/> in place of the routine held in <paramref name="current"/>.</summary>
    public static void SetRoutine(this Component owner, ref IEnumerator<Pause>? current, IEnumerator<Pause> next)
    {
        owner.SafeStopRoutine(ref current);
        current = next;
        owner.StartRoutine(next);
    }

    /// <summary>Runs <paramref name="next"/> in place of the routine held in <paramref name="current"/>.</summary>
    public static void SetRoutine(this Component owner, ref Routine? current, IEnumerator<Pause> next)
    {
        owner.SafeStopRoutine(ref current);
        current = owner.StartRoutine(next);
    }

    public static void SafeStopRoutine(this Component owner, ref Routine? routine)
    {
        if (routine is not null)
        {
            owner.StopRoutine(routine);
            routine = null;
        }
    }

    public static void SafeStopRoutine(this Component owner, ref IEnumerator<Pause>? routine)
    {
        if (routine is not null)
        {
            owner.StopRoutine(routine);
            routine = null;
        }
    }

    /// <summary>The <typeparamref name="T"/> of each direct child that has one, in child order.</summary>
    public static T[] GetComponentsInFirstChildren<T>(this Component component)
        where T : class => [.. component.Transform.Children.Select(child => child.Find<T>()).OfType<T>()];

    public static void SetLayerRecursive(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Transform.Children)
        {
            child.SceneObject.SetLayerRecursive(layer);
        }
    }

    public static bool IndexInMask(this LayerMask mask, int index) => (mask.Bits & (1 << index)) != 0;

    public static void SwapPositions(this Transform transform, Transform target) =>
        (transform.Position, target.Position) = (target.Position, transform.Position);

    /// <summary>The forward direction laid flat on the ground.</summary>
    public static Vector3 GetForwardZero(this Transform transform) =>
        Rotations.AroundAxis(Vectors.Up, transform.Rotation.ToEuler().Y).Rotate(Vectors.Forward);

    /// <summary>Moves the anchors to the rectangle's corners, so that it scales with its parent from then on.</summary>
    public static void AlignAnchors(this UIRect rect)
    {
        var parent =
            rect.Transform.Parent?.GetRectTransform()
            ?? throw new InvalidOperationException($"{rect.Name} is not inside a rectangle.");
        rect.AnchorMin += rect.OffsetMin / parent.Area.Size;
        rect.AnchorMax += rect.OffsetMax / parent.Area.Size;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
    }

    public static int ToInt01(this bool value) => value ? 1 : 0;

    /// <summary>Turns a fraction round: 0 gives 1 and 1 gives 0.</summary>
    public static float Remap01(this float v) => 1 - Scalar.Clamp01(v);

    // Not an extension method: it would be ambiguous with the one it calls wherever both are in scope.
    public static float Remap(float value, float oldMin, float oldMax, float newMin, float newMax) =>
        value.Remap(oldMin, oldMax, newMin, newMax);

    public static float RandomInRange(this RangeValue<float> range) => Dice.Game.Range(range.Min, range.Max);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts a range whose ends are crossed.</summary>
    public static float ClampInRange(this RangeValue<float> range, float value) =>
        value < range.Min ? range.Min : MathF.Min(value, range.Max);
}
