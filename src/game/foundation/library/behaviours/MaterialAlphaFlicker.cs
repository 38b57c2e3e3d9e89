using Engine.Rendering;
using Engine.Tweening;

namespace Quarn.Behaviours;

/// <summary>Flashes a material over a model.</summary>
public sealed class MaterialAlphaFlicker : Component
{
    [Serialized]
    private ModelRenderer _flickRenderer = null!;

    [Serialized]
    private Material _flickMaterial = null!;

    /// <summary>Alpha at the top of the flash.</summary>
    [Serialized]
    private float _maxFlickValue = 1;

    /// <summary>Seconds of each half of the flash.</summary>
    [Serialized]
    private float _flickDuration;

    private Tween? _flickSequence;

    public void Initialize()
    {
        // A copy of its own, or everything that shares the material would flash together.
        _flickMaterial = _flickMaterial.Clone();
        _flickRenderer.AddOverlay(_flickMaterial);
    }

    public void Flick()
    {
        _flickSequence?.Kill();
        _flickSequence = new Sequence()
            .Then(_flickMaterial.TweenAlpha(_maxFlickValue, _flickDuration))
            .Then(_flickMaterial.TweenAlpha(0, _flickDuration))
            .BoundTo(SceneObject);
    }
}
