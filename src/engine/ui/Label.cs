namespace Engine.UI;

/// <summary>Lines of text, which shrink when they are wider than their rectangle.</summary>
public sealed class Label : Graphic
{
    [Serialized]
    public string Text { get; set; } = "";

    /// <summary>Design units from one line to the next.</summary>
    [Serialized]
    public float FontSize { get; set; } = 48;

    [Serialized]
    public Anchor Alignment { get; set; }

    /// <summary>Design units of outline around the letters, up to an eighth of the font size.</summary>
    [Serialized]
    public float Outline { get; set; }

    [Serialized]
    public Color OutlineColor { get; private set; } = Color.Black;

    /// <summary>Design units from the letters to their drop shadow; zero for none.</summary>
    [Serialized]
    public Vector2 Shadow { get; private set; }

    /// <summary>The outline's colour unless given.</summary>
    [Serialized]
    public Color? ShadowColor { get; private set; }
}
