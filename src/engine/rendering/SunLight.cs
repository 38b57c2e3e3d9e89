namespace Engine.Rendering;

/// <summary>The scene's one directional light, which shines along its object's forward axis and casts the shadows.</summary>
public sealed class SunLight : Component
{
    private const float NeutralTemperature = 6500f;

    public Color Color = Color.White;

    /// <summary>Kelvin: 6500 leaves the colour as it is, lower is redder and higher is bluer.</summary>
    public float Temperature = NeutralTemperature;

    public float Intensity = 1f;

    /// <summary>Units from the camera at which shadows have faded away.</summary>
    public float ShadowDistance = 60f;

    /// <summary>The lowest and highest ground that must show shadows; the narrower the range, the sharper they are.</summary>
    public Vector2 ShadowHeights = new(-1f, 5f);

    /// <summary>The red, green and blue that fall on a surface facing the sun.</summary>
    public Vector3 Radiance =>
        new Vector3(Color.R, Color.G, Color.B) * Intensity * BlackBody(Temperature) / BlackBody(NeutralTemperature);

    /// <summary>Units along the light from something at the given height to the lowest ground that shows shadows.</summary>
    public float ShadowLength(float height) =>
        Math.Clamp((height - ShadowHeights.X) / MathF.Max(-Transform.Forward.Y, 0.001f), 0, ShadowDistance);

    protected override void OnEnabled() => RenderRoster.Current.Suns.Add(this);

    protected override void OnDisabled() => RenderRoster.Current.Suns.Remove(this);

    // Planck's law at one wavelength for each primary, scaled so that the brightest of them is 1.
    private static Vector3 BlackBody(float kelvin)
    {
        const float RadiationConstant = 14388f;
        const float DisplayGamma = 2.2f;
        var micrometres = new Vector3(0.61f, 0.55f, 0.465f);
        var exponent = new Vector3(RadiationConstant) / (micrometres * MathF.Max(kelvin, 1000f));
        var power = Vector3.Exp(-5f * Vector3.Log(micrometres)) / (Vector3.Exp(exponent) - Vector3.One);
        power /= MathF.Max(power.X, MathF.Max(power.Y, power.Z));
        return Vector3.Exp(Vector3.Log(power) / DisplayGamma);
    }
}
