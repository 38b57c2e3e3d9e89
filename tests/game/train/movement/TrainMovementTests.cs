/*
 * Drives a TrainMovement along a straight track and records its speed after each frame, then
 * judges arrival and departure from that list. NewTrain builds the train with linear curves, and
 * Drive steps the loop until the destination is reached. StraightTrack makes distance and position
 * the same number, so the expected values can be read straight from the segment lengths.
 */
using MovePath;
using TrainCore;
using TrainCore.Movement;
using TrainCore.TrainPath;

namespace Game.Tests.Trains;

public sealed class TrainMovementTests
{
    private const float Cruise = 20f;
    private const float StopTime = 2f;

    private static readonly IPath Station = new TrainPathSegment(new StraightTrack(), 80f);
    private static readonly IPath Exit = new TrainPathSegment(new StraightTrack(), 160f);

    /// <summary>
    /// A fine and a coarse frame must both land exactly on the stop, so a long step may not
    /// overshoot it.
    /// </summary>
    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(0.1f)]
    public void The_train_comes_in_at_full_speed_and_crawls_exactly_onto_its_stop(float frame)
    {
        using var loop = new TestLoop();
        var train = NewTrain();
        var arrivals = 0;
        train.SetDestination(Station, () => arrivals++);

        var speeds = Drive(loop, train, frame);

        Assert.Equal(Cruise, speeds[0]);
        Assert.Equal(speeds.OrderDescending(), speeds);
        // The last reading before standstill must be between 2 and 2.5, a crawl beside the cruise
        // of 20.
        Assert.InRange(speeds[^2], StopTime, StopTime + 0.5f);
        Assert.Equal(0f, speeds[^1]);
        // 80 units along the track, lifted by the position offset of 1.
        Assert.Equal(new Vector3(80, 1, 0), train.Transform.Position);

        train.SetDestination(Exit, null);
        Drive(loop, train, frame);
        // The second journey passes no callback, so a count of 2 would mean that the first one had
        // been kept and called again.
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_parked_train_sets_off_at_once_though_its_curve_starts_at_zero()
    {
        using var loop = new TestLoop();
        var train = NewTrain();
        train.TeleportTo(Station, 80f);
        train.Stop();
        train.SetDestination(Exit, null);

        var speeds = Drive(loop, train, 1 / 60f);

        // Speed taken straight from the curve would begin at or near zero; the train must instead
        // start with a fifth of 20, which is 4.
        Assert.Equal(Cruise * 0.2f, speeds[0], tolerance: 0.001f);
        Assert.Equal(Cruise, speeds.Max());
        Assert.Equal(160f, train.DistanceOverPath);
    }

    private static TrainMovement NewTrain()
    {
        var linear = new Curve(Vector2.Zero, Vector2.One);
        var configuration = new TrainConfiguration
        {
            MovementData = new TrainMovementData
            {
                MoveSpeed = Cruise,
                AccelerationTime = 3f,
                StopTime = StopTime,
                AcceleratingCurve = linear,
                StoppingCurve = linear,
                PositionOffset = Vectors.Up,
            },
        };

        // Construct supplies the configuration and the speed controller, so it comes before
        // Initialize, and both come before any destination is set.
        var train = new SceneObject("Train").Add<TrainMovement>();
        train.Construct(configuration, new TrainSpeedController(configuration));
        train.Initialize();
        return train;
    }

    private static List<float> Drive(TestLoop loop, TrainMovement train, float frame)
    {
        var speeds = new List<float>();
        while (!train.IsDestinationReached())
        {
            // Bounds the simulated time, not the real time: about 600 frames at 0.1 seconds each,
            // so a stuck train fails instead of hanging the test.
            Assert.True(speeds.Count * frame < 60f, "The train never arrived.");
            loop.Step(seconds: frame);
            train.UpdateMovement();
            // The speed is read after the move, so the last entry belongs to the frame of arrival.
            speeds.Add(train.SpeedController.GetSpeed());
        }

        return speeds;
    }

    private sealed class StraightTrack : IPath
    {
        public float GetPathLenght() => 200f;

        public float NormalizePathDistanceToTime(float distance) => distance;

        public Vector3 EvaluatePosition(float time) => Vectors.Right * time;

        public Quaternion EvaluateRotation(float time) => Rotations.Look(Vectors.Right);
    }
}
