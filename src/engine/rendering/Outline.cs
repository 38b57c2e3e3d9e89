namespace Engine.Rendering;

/// <summary>While enabled, draws one line round the silhouette of all the models on and below its object.</summary>
public sealed class Outline : Component
{
    public Color Color = Color.White;

    /// <summary>Thickness in thousandths of the window's height.</summary>
    public float Width = 5f;

    protected override void OnEnabled() => RenderRoster.Current.Outlines.Add(this);

    protected override void OnDisabled() => RenderRoster.Current.Outlines.Remove(this);
}
