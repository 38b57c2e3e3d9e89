using Engine.Rendering;
using Engine.Tweening;

namespace Core.Effects;

/// <summary>Eases one number of a renderer's own material towards a value.</summary>
public sealed class MaterialTextureBlender : Component
{
    /// <summary>The name of the material's number.</summary>
    [Serialized]
    private string _propertyName = "";

    /// <summary>Seconds of one blend.</summary>
    [Serialized]
    private float _blendDuration;

    [Serialized]
    private ModelRenderer _renderer = null!;

    private Material _blendingMaterial = null!;
    private Tween? _blendingTween;

    public void Initialize() => _blendingMaterial = _renderer.OwnMaterial;

    public void SetBlend(float value)
    {
        _blendingTween?.Kill();
        _blendingTween = _blendingMaterial.TweenFloat(_propertyName, value, _blendDuration).BoundTo(SceneObject);
    }
}
