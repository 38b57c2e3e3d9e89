namespace Engine.Animation;

/// <summary>A graph with some of its clips exchanged, leaving the shared graph as it is.</summary>
public sealed class GraphOverride(AnimatorGraph baseGraph) : AnimatorGraph
{
    private readonly Dictionary<string, Clip> _replacements = [];

    public AnimatorGraph Base { get; } = baseGraph;

    public override IReadOnlyList<Clip> Clips => [.. Base.Clips.Select(StandInFor)];

    /// <summary>Has a clip play in place of the base graph's clip of that name.</summary>
    public void Replace(string clipName, Clip replacement) => _replacements[clipName] = replacement;

    internal override Clip? ClipFor(ParameterAnimator animator) =>
        Base.ClipFor(animator) is { } clip ? StandInFor(clip) : null;

    private Clip StandInFor(Clip clip) => _replacements.GetValueOrDefault(clip.Name, clip);
}
