using Engine.Rendering.Culling;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>Everything in a loop that the host has to draw, or draw by.</summary>
public sealed class RenderRoster
{
    private readonly Ambience _plainAmbience = new();

    public static RenderRoster Current => MainLoop.Current.Service<RenderRoster>();

    public Roster<ModelRenderer> Renderers { get; } = new();

    public Roster<Outline> Outlines { get; } = new();

    /// <summary>Every model loaded so far, oldest first, so that the host can have each ready before it is seen.</summary>
    public List<Model> Models { get; } = [];

    /// <summary>Every sprite loaded so far, in the same way.</summary>
    public List<Sprite> Sprites { get; } = [];

    /// <summary>What a model is drawn with when it names no material.</summary>
    public Material PlainMaterial { get; } = new();

    public SunLight? Sun => Suns.Count > 0 ? Suns[^1] : null;

    internal Ambience Ambience => Ambiences.Count > 0 ? Ambiences[^1] : _plainAmbience;

    internal List<OpaqueGround> Grounds { get; } = [];

    internal List<SunLight> Suns { get; } = [];

    internal List<Ambience> Ambiences { get; } = [];
}
