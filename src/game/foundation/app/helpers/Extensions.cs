using Engine.UI;
using Quarn.Behaviours;
using Quarn.UUtils.Extensions;

namespace Core.Helpers;

/// <summary>Small operations on objects, vectors and routines that every part of the game uses.</summary>
public static class Extensions
{
    public static void SetActive(this SceneObject sceneObject) => sceneObject.Active = true;

    public static void SetActive(this Component component) => component.SceneObject.SetActive();

    public static void SetInactive(this SceneObject sceneObject) => sceneObject.Active = false;

    public static void SetInactive(this Component component) => component.SceneObject.SetInactive();

    public static Vector3 WithX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector3 WithY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector3 AddY(this Vector3 vector, float value) => vector with { Y = vector.Y + value };

    public static Vector2 Clamp(this Vector2 vector, float min, float max)
    {
        var range = new RangeValue<float>(min, max);
        return new(range.ClampInRange(vector.X), range.ClampInRange(vector.Y));
    }

    /// <summary>Whether the mask holds the layer; layer 31, being the sign bit, never counts.</summary>
    public static bool Includes(this LayerMask mask, int layer) => (mask.Bits & (1 << layer)) > 0;

    /// <summary>Stops the routine if there is one, and says whether there was.</summary>
    /// <remarks>Not an extension method, because the component's own method of this name would hide it.</remarks>
    public static bool StopRoutine(Component owner, Routine? routine)
    {
        if (routine is null)
        {
            return false;
        }

        owner.StopRoutine(routine);
        return true;
    }

    public static UIRect? GetRectTransform(this Component component) => component.Find<UIRect>();

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    public static T GetRandom<T>(this IList<T> list) => list[Dice.Game.Range(0, list.Count)];
}
