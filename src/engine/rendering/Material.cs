using Engine.Tweening;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>How a model's surface is coloured: its shading, a tint, a texture and named numbers.</summary>
public sealed class Material : Asset
{
    /// <summary>The number that scales a model's glowing shapes, from 0 (gone cold) to 1 (as modelled).</summary>
    public const string Glow = "glow";

    public Shading Shading = Shading.Lit;

    /// <summary>Multiplies the model's colours, or replaces them in an overlay; an alpha below 1 fades it.</summary>
    public Color Color = Color.White;

    /// <summary>The colour of wavelets and shallows on water.</summary>
    public Color Highlight = Color.White;

    /// <summary>How many times the texture repeats across a quad.</summary>
    public Vector2 Tiling = Vector2.One;

    /// <summary>How far the texture is shifted, in whole textures.</summary>
    public Vector2 TextureOffset;

    [Serialized]
    private Dictionary<string, float> _floats = [];

    /// <summary>Where the texture comes from until code sets another.</summary>
    [Serialized]
    private Sprite? _sprite;

    public Texture? Texture
    {
        get => field ?? _sprite?.Texture;
        set;
    }

    public bool IsSea => Shading is Shading.Water or Shading.Foam;

    /// <summary>A named number; one that was never set is 1, which leaves the look as modelled.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name, 1f);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Tween TweenFloat(string name, float to, float seconds) =>
        Tween.Value(() => GetFloat(name), value => SetFloat(name, value), to, seconds);

    public Tween TweenAlpha(float to, float seconds) =>
        Tween.Value(() => Color.A, alpha => Color = Color with { A = alpha }, to, seconds);

    /// <summary>A copy that can be changed without touching the others who share this material.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy._floats = new Dictionary<string, float>(_floats);
        return copy;
    }
}
