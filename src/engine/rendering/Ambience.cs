namespace Engine.Rendering;

/// <summary>The light that comes from all round, the sky, and the haze that hides the edge of the world.</summary>
public sealed class Ambience : Component
{
    /// <summary>Ambient light on surfaces that face up.</summary>
    public Color SkyColor = Color.White;

    /// <summary>Ambient light on surfaces that face down.</summary>
    public Color GroundColor = Color.White;

    /// <summary>What distant things fade into, and the sky at the horizon.</summary>
    public Color HazeColor = Color.Black;

    /// <summary>The sky well above the horizon.</summary>
    public Color ZenithColor = Color.Black;

    /// <summary>Units from the camera at which the haze begins.</summary>
    public float HazeStart = 50f;

    /// <summary>Units from the camera beyond which nothing but haze is seen.</summary>
    public float HazeEnd = 150f;

    /// <summary>The one enabled last, or plain white light in a scene that has none.</summary>
    public static Ambience Current => RenderRoster.Current.Ambience;

    protected override void OnEnabled() => RenderRoster.Current.Ambiences.Add(this);

    protected override void OnDisabled() => RenderRoster.Current.Ambiences.Remove(this);
}
