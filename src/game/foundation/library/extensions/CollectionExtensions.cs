using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Core.Helpers;

namespace Quarn.UUtils.Extensions;

/// <summary>Index guards and small list operations.</summary>
public static class CollectionExtensions
{
    public static bool IndexInRange<T>(this IReadOnlyCollection<T> collection, int index) =>
        index >= 0 && index < collection.Count;

    /// <summary>The nearest valid index; an empty collection gives -1 unless the value is negative.</summary>
    public static int ClampWithSize<T>(this IReadOnlyCollection<T> collection, int value) =>
        value < 0 ? 0 : Math.Min(value, collection.Count - 1);

    public static int IndexOf<T>(this T[] array, T element) => Array.IndexOf(array, element);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) =>
        collection is not { Count: > 0 };

    // Lists and arrays are both kinds of collection, and would otherwise match neither overload.
    [OverloadResolutionPriority(1)]
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        collection is not { Count: > 0 };

    public static void Swap<T>(this IList<T> list, int indexA, int indexB) =>
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

    public static T RemoveRandom<T>(this IList<T> list)
    {
        var element = list.GetRandom();
        list.Remove(element);
        return element;
    }
}
