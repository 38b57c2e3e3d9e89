namespace Engine.Animation;

/// <summary>The parts under one animation player that its clips have named so far.</summary>
internal sealed class Rig(Transform root)
{
    public Transform Root { get; } = root;

    public List<RigPart> Parts { get; } = [];

    /// <summary>Pairs a clip's tracks with their parts, leaving out those that this model lacks.</summary>
    public (Track Track, RigPart Part)[] Bind(Clip clip)
    {
        var bindings = new List<(Track, RigPart)>();
        foreach (var (name, track) in clip.Tracks)
        {
            if (Find(name) is { } transform)
            {
                var part = PartOf(transform);
                part.Drive(track.Channels);
                bindings.Add((track, part));
            }
        }

        return [.. bindings];
    }

    private Transform? Find(string name) =>
        name == "." ? Root : Root.FindDescendant(name) ?? (name == Root.Name ? Root : null);

    private RigPart PartOf(Transform transform)
    {
        if (Parts.Find(known => known.Transform == transform) is not { } part)
        {
            part = new RigPart(transform);
            Parts.Add(part);
        }

        return part;
    }
}
