namespace Engine.Animation;

/// <summary>Key-framed offsets from the rest pose of named rigid parts, with named events along the way.</summary>
public sealed class Clip : Motion, ILoadedFromContent
{
    /// <summary>What each part does, by its name or path; "." is the animated object itself.</summary>
    [Serialized]
    private Dictionary<string, Track> _tracks = [];

    /// <summary>Seconds into the clip at which each named event is raised.</summary>
    [Serialized]
    private Dictionary<string, float> _events = [];

    /// <summary>Seconds of one play; when left out, it ends on its last key or event.</summary>
    [Serialized]
    public float Length { get; private set; }

    /// <summary>Whether it starts over at its end.</summary>
    [Serialized]
    public bool Loop { get; private set; }

    internal IReadOnlyDictionary<string, Track> Tracks => _tracks;

    /// <summary>The named events, earliest first.</summary>
    internal (string Name, float Time)[] Events { get; private set; } = [];

    public bool HasEvent(string name) => _events.ContainsKey(name);

    public void OnLoaded()
    {
        var last = _tracks.Values.Select(track => track.End).Concat(_events.Values).DefaultIfEmpty().Max();
        Length = Length > 0 ? Length : last;
        ContentRules.Require(Length > 0, "a clip needs a length, or a key later than 0");
        ContentRules.Require(last <= Length, $"a key or event at {last} s lies beyond the clip's length of {Length} s");

        Events = [.. _events.OrderBy(entry => entry.Value).Select(entry => (entry.Key, entry.Value))];
        foreach (var track in _tracks.Values)
        {
            track.Prepare(this);
        }
    }

    internal override BoundMotion BindTo(AnimationPlayer player) => new BoundClip(this, player.Rig);
}
