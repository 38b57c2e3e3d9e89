/*
 * Checks how a serialized clock splits a date into a day number and an hour value, and how a light
 * controller turns the hour into rotation, colour, temperature and intensity.
 */
using Engine.Rendering;
using Old.DayNightSystem;

namespace Game.Tests.Worlds;

/// <summary>The time of day, and the lighting that follows it.</summary>
public sealed class DayNightTests
{
    /// <summary>
    /// Day 1 lasts through 12:59:59.999 on the second date, and day 2 starts one millisecond later.
    /// The hour value is not plain minutes over 60: 12:30 gives 12.495, not 12.5.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T12:30:00", 1, 12.495)]
    [InlineData("0001-01-02T12:59:59.999", 1, 12.9746)]
    [InlineData("0001-01-02T13:00:00", 2, 13)]
    public void Days_turn_at_one_in_the_afternoon(string date, int day, float hours)
    {
        var time = new SerializedDateTime { DateTime = DateTime.Parse(date) };

        time.AddSeconds(0);

        Assert.Equal(day, time.Day);
        Assert.Equal(hours, time.GetFullTimeValue(), 0.0001f);
    }

    [Fact]
    public void Starting_moves_the_clock_on_and_lights_the_scene_for_that_hour()
    {
        using var loop = new TestLoop();
        var sun = loop.Copy(
            """
            rotation: [30, 40, 0]
            components:
              SunLight: {}
              DayNightLightController:
                directionalLight: .
                rotationZCurve: { 0: 0, 24: 1 }
                rotaionZMinMax: [0, 80]
                lightColorGradient: { 0: "000000", 1: ff0000 }
                ambiantColorGradient: { 0: "000000", 1: 0000ff }
                temperatureCurve: { 0: 0, 24: 1 }
                temperatureMinMax: [2000, 6000]
                intensityCurve: { 0: 1, 24: 0 }
                intensityMinMax: [0, 2]
                serializedDateTime: { dateTime: "0001-01-01T04:13:20" }
            """
        );

        loop.Step();

        var light = sun.Get<SunLight>();
        Assert.Equal(18, sun.Get<DayNightLightController>().value);
        // 18 of 24 hours is 0.75, so Z becomes 0.75 * 80 = 60 while X and Y keep the template's
        // angles.
        Assert.InRange(Vector3.Distance(new(30, 40, 60), sun.Transform.LocalRotation.ToEuler()), 0, 0.01f);
        // The temperature is 2000 + 0.75 * 4000 = 5000, and the falling intensity curve gives 0.25
        // * 2 = 0.5.
        Assert.Equal(
            (0.75f, 0.75f, 5000f, 0.5f),
            (light.Color.R, Ambience.Current.SkyColor.B, light.Temperature, light.Intensity)
        );
    }
}
