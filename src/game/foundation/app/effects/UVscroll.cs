using Engine.Rendering;

namespace Core.Effects;

/// <summary>Scrolls the texture of the renderer beside it for ever.</summary>
public sealed class UVscroll : Component, IFrameUpdate
{
    /// <summary>Which of the renderer's materials scrolls.</summary>
    public int materialId;

    /// <summary>Texture widths per second.</summary>
    public float scrollSpeedX = 0.5f;

    /// <summary>Texture heights per second.</summary>
    public float scrollSpeedY = 0.5f;

    private ModelRenderer _renderer = null!;

    public void OnFrame() =>
        _renderer.OwnMaterials[materialId].TextureOffset = new Vector2(scrollSpeedX, scrollSpeedY) * Clock.Time;

    protected override void OnFirstFrame() => _renderer = Get<ModelRenderer>();
}
