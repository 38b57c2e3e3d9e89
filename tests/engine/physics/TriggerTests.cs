/*
 * Checks the enter and leave reports of trigger boxes. The helper at the bottom puts a box marked
 * as a trigger and a listener on the same object, and the listener writes down what it is told.
 * The tests bring a body in and out by walking, moving or switching things, step the loop, and
 * compare the whole record, so that a missing or a doubled report fails.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Solids;

namespace Engine.Tests.Physics;

/// <summary>When a trigger reports a body, and when it keeps quiet.</summary>
public sealed class TriggerTests
{
    [Fact]
    public void A_body_walking_through_enters_once_and_leaves_once_and_nothing_else_is_reported()
    {
        using var loop = new TestLoop();
        Floor();
        // Stands inside the sensor, which the floor also reaches into, so a report of either would
        // spoil the record. It leaves the body 0.3 of room.
        Trunk(new(0.9f, 0, 4), 0.2f);
        var sensor = SensorAt(new(0, 0, 4));
        var body = Body();

        // One second at speed 4 ends at Z = 4, the middle of the sensor; the next ends at Z = 8,
        // past its edge at 5.
        loop.Walk(body, Vectors.Forward * 4, 1);
        Assert.Equal(["entered"], sensor.Heard);

        loop.Walk(body, Vectors.Forward * 4, 1);
        Assert.Equal(["entered", "left"], sensor.Heard);
    }

    [Theory]
    [InlineData("trigger enabled")]
    [InlineData("body activated")]
    [InlineData("body teleported")]
    [InlineData("body carried")]
    public void A_body_that_stands_still_enters_at_the_next_fixed_step(string how)
    {
        using var loop = new TestLoop();
        var sensor = SensorAt(Vector3.Zero);
        var train = new SceneObject("Train").Transform;
        var body = Body();
        body.Transform.SetParent(train);
        // Each way parts or joins the two without a call to walk. Carrying moves the parent and
        // leaves the body's own transform unwritten.
        Action<bool> bringTogether = how switch
        {
            "trigger enabled" => together => sensor.Get<Collider>().Enabled = together,
            "body activated" => together => body.SceneObject.Active = together,
            "body teleported" => together => body.Transform.Position = new(together ? 0 : 30, 0, 0),
            _ => together => train.Position = new(together ? 0 : 30, 0, 0),
        };
        bringTogether(false);
        loop.Step(5);

        bringTogether(true);
        // Nothing is reported while the change is made; the report waits for the fixed step that
        // follows.
        Assert.Empty(sensor.Heard);
        loop.Step(1, Clock.FixedDelta);

        Assert.Equal(["entered"], sensor.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_raises_no_exit_and_forgets_the_overlap(bool disablesTrigger)
    {
        using var loop = new TestLoop();
        var sensor = SensorAt(Vector3.Zero);
        var body = Body();
        var switched = disablesTrigger ? sensor.Get<Collider>() : body;
        loop.Step(5);

        switched.Enabled = false;
        // Off and on between two steps counts as a new overlap, hence the second "entered".
        switched.Enabled = true;
        loop.Step(5);
        switched.Enabled = false;
        // The body goes away while one side is disabled, so the overlap ends unseen and no "left"
        // may follow.
        body.Transform.Position = new(30, 0, 0);
        loop.Step(5);
        switched.Enabled = true;
        loop.Step(5);

        Assert.Equal(["entered", "entered"], sensor.Heard);
    }

    [Fact]
    public void A_listener_may_throw_or_disable_another_trigger_within_the_step()
    {
        using var loop = new TestLoop();
        Sensor[] sensors = [SensorAt(Vector3.Zero), SensorAt(Vector3.Zero)];
        foreach (var sensor in sensors)
        {
            sensor.Entered = () =>
            {
                // Whichever sensor is told first switches off both, so the other must stay silent
                // although it overlaps the body in the same step.
                Array.ForEach(sensors, each => each.Get<Collider>().Enabled = false);
                throw new InvalidOperationException("Broken listener.");
            };
        }

        Body();
        loop.Step(5);

        Assert.Equal(["entered"], sensors.SelectMany(sensor => sensor.Heard));
        // The exception does not escape from the step; the loop keeps it until it is taken.
        Assert.Single(loop.TakeErrors());
    }

    private static Sensor SensorAt(Vector3 position)
    {
        // Reaches 1 to each side of the position, also downwards.
        var box = Box(position, new(2));
        box.IsTrigger = true;
        return box.SceneObject.Add<Sensor>();
    }

    private sealed class Sensor : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public Action? Entered { get; set; }

        public void OnTriggerEntered(Collider other)
        {
            // Recorded before the callback runs, so a callback that throws does not lose the
            // entry.
            Heard.Add("entered");
            Entered?.Invoke();
        }

        public void OnTriggerLeft(Collider other) => Heard.Add("left");
    }
}
