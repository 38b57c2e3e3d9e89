namespace Engine.Animation;

/// <summary>The parts of a body that an animation layer may move.</summary>
public sealed class BodyMask : Asset
{
    /// <summary>Names of the parts covered, each with everything below it; none means the whole body.</summary>
    [Serialized]
    private string[] _parts = [];

    /// <summary>Names of the parts left out again, each with everything below it.</summary>
    [Serialized]
    private string[] _except = [];

    internal bool Covers(Transform part, Transform root)
    {
        for (var link = part; link is not null && link != root.Parent; link = link.Parent)
        {
            if (_except.Contains(link.Name))
            {
                return false;
            }

            if (_parts.Contains(link.Name))
            {
                return true;
            }
        }

        return _parts.Length == 0;
    }
}
