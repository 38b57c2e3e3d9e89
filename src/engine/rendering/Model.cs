using Engine.Rendering.Shapes;

namespace Engine.Rendering;

/// <summary>A list of coloured shapes, merged into one mesh when that is first needed.</summary>
public sealed class Model : Asset, ILoadedFromContent
{
    [Serialized]
    private Shape[] _shapes = [];

    private Mesh? _mesh;

    /// <summary>Needs no loop, so different models may be built side by side.</summary>
    public Mesh Mesh => _mesh ??= MeshBuilder.Build(_shapes);

    internal Shape[] Shapes => _shapes;

    public void OnLoaded() => RenderRoster.Current.Models.Add(this);
}
