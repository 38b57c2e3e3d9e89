using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Shows a model at its object's place.</summary>
public sealed class ModelRenderer : Component
{
    public Model? Model;

    public bool CastsShadow = true;

    /// <summary>Shared with other renderers until this one is asked for its own; plain and lit if left out.</summary>
    [Serialized]
    private Material? _material;

    private readonly List<Material> _ownMaterials = [];

    /// <summary>The material as it is drawn, which may be shared: change <see cref="OwnMaterial"/> instead.</summary>
    public Material Material => _material ??= RenderRoster.Current.PlainMaterial;

    public Material OwnMaterial => OwnMaterials[0];

    /// <summary>This renderer's own copy of its material, followed by its overlays.</summary>
    public IReadOnlyList<Material> OwnMaterials
    {
        get
        {
            TakeOwnMaterial();
            return _ownMaterials;
        }
    }

    public ReadOnlySpan<Material> Overlays =>
        _ownMaterials.Count > 1 ? CollectionsMarshal.AsSpan(_ownMaterials)[1..] : [];

    /// <summary>Draws the material's colour over this model and those of the objects below it, as a hit flash does.</summary>
    public void AddOverlay(Material material)
    {
        TakeOwnMaterial();
        _ownMaterials.Add(material);
    }

    protected override void OnEnabled() => RenderRoster.Current.Renderers.Add(this);

    protected override void OnDisabled() => RenderRoster.Current.Renderers.Remove(this);

    private void TakeOwnMaterial()
    {
        if (_ownMaterials.Count == 0)
        {
            _material = Material.Clone();
            _ownMaterials.Add(_material);
        }
    }
}
