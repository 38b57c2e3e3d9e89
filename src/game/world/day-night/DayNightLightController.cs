using Core.Helpers;
using Engine.Rendering;

namespace Old.DayNightSystem;

/// <summary>Sets the sun and the ambient sky colour from a time of day.</summary>
public sealed class DayNightLightController : Component
{
    private const float HOURS_IN_DAY = 24;
    private const float START_ADVANCE_SECONDS = 1_000_000;

    public SunLight directionalLight = null!;

    /// <summary>The tilt, from 0 to 1, over the hour of the day.</summary>
    public Curve rotationZCurve = null!;

    /// <summary>Degrees of tilt at 0 and at 1.</summary>
    public Vector2 rotaionZMinMax;

    /// <summary>The sun's colour over the fraction of the day.</summary>
    public Gradient lightColorGradient = null!;

    /// <summary>The ambient sky colour over the fraction of the day.</summary>
    public Gradient ambiantColorGradient = null!;

    /// <summary>The colour temperature, from 0 to 1, over the hour of the day.</summary>
    public Curve temperatureCurve = null!;

    /// <summary>Kelvin at 0 and at 1.</summary>
    public Vector2 temperatureMinMax;

    /// <summary>The intensity, from 0 to 1, over the hour of the day.</summary>
    public Curve intensityCurve = null!;

    /// <summary>The sun's intensity at 0 and at 1.</summary>
    public Vector2 intensityMinMax;

    /// <summary>The time of day in hours, from 0 up to 24.</summary>
    public float value;

    public SerializedDateTime SerializedDateTime = new();

    /// <summary>The angles that the object was placed with, of which the tilt replaces only z.</summary>
    private Vector3 _placedAngles;

    public void UpdateTime() => DayNightController_OnTimeChange(SerializedDateTime);

    public void DayNightController_OnTimeChange(SerializedDateTime obj)
    {
        value = obj.GetFullTimeValue();
        UpdateSettings();
    }

    public void UpdateSettings()
    {
        Transform.LocalRotation = Rotations.FromEuler(
            _placedAngles with
            {
                Z = Sample(rotationZCurve, rotaionZMinMax),
            }
        );
        directionalLight.Color = lightColorGradient.Evaluate(value / HOURS_IN_DAY);
        Ambience.Current.SkyColor = ambiantColorGradient.Evaluate(value / HOURS_IN_DAY);
        directionalLight.Temperature = Sample(temperatureCurve, temperatureMinMax);
        directionalLight.Intensity = Sample(intensityCurve, intensityMinMax);
    }

    protected override void OnCreated() => _placedAngles = Transform.LocalRotation.ToEuler();

    protected override void OnFirstFrame()
    {
        SerializedDateTime.AddSeconds(START_ADVANCE_SECONDS);
        UpdateTime();
    }

    private float Sample(Curve curve, Vector2 range) => curve.Evaluate(value).Remap(0, 1, range.X, range.Y);
}
