/*
 * Searches a serialized list for an attach point; the first match wins.
 */
namespace Characters.Tools;

/// <summary>A model's attach points.</summary>
public sealed class CharacterTransformsHolder : Component
{
    [Serialized]
    private HolderReference[] _references = [];

    /// <summary>
    /// Without a match, Array.Find returns a default struct, whose Holder is null.
    /// </summary>
    public Transform? GetTransform(TransformPointType pointType) =>
        Array.Find(_references, reference => reference.PointType == pointType).Holder;
}
