namespace Engine.Animation;

/// <summary>A graph with some of its clips exchanged, leaving the shared graph as it is.</summary>
public sealed class GraphOverride(AnimatorGraph baseGraph) : AnimatorGraph
{
    private readonly Dictionary<string, Clip> _replacements = [];

    public AnimatorGraph Base { get; } = baseGraph;

    public override IReadOnlyList<Clip> Clips => [.. Base.Clips.Select(StandInFor)];

    /// <summary>The clip that plays in place of the base graph's clip of that name.</summary>
    public Clip this[string clipName]
    {
        get => StandInFor(Base.Clips.First(clip => clip.Name == clipName));
        set => _replacements[clipName] = value;
    }

    internal override Clip? ClipFor(ParameterAnimator animator) =>
        Base.ClipFor(animator) is { } clip ? StandInFor(clip) : null;

    private Clip StandInFor(Clip clip) => _replacements.GetValueOrDefault(clip.Name, clip);
}
