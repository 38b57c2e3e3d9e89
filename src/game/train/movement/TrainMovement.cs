/*
 * Advances a distance along the track each update and places the object from it. The speed
 * controller turns that distance into a speed, and the speed over the frame's time gives the next
 * distance. SetDestination or TeleportTo must supply a path before UpdateMovement or
 * GetRemainingDistance is called, since both read it unchecked.
 */
using Engine.Injection;
using MovePath;

namespace TrainCore.Movement;

/// <summary>Moves the train's object along the track at the speed that its controller sets.</summary>
public sealed class TrainMovement : Component, ITrainMovement
{
    private TrainMovementData _movementData = null!;
    private Action? _destinationReached;

    public float DistanceOverPath { get; private set; }

    public IPath? CurrentPath { get; private set; }

    public ITrainSpeedController SpeedController { get; private set; } = null!;

    [Inject]
    public void Construct(TrainConfiguration trainConfiguration, ITrainSpeedController trainSpeedController)
    {
        _movementData = trainConfiguration.MovementData;
        SpeedController = trainSpeedController;
    }

    // The train is already under way when the level first sees it.
    public void Initialize() => SpeedController.SetSpeed(_movementData.MoveSpeed);

    public void SetDestination(IPath path, Action? callback)
    {
        SetPath(path);
        // Callbacks add up: one still waiting from an earlier destination runs at the next arrival
        // too.
        _destinationReached += callback;
    }

    public void TeleportTo(IPath path, float pathDistance)
    {
        // Set before SetPath, which passes this distance to the controller as the start of the
        // run.
        DistanceOverPath = pathDistance;
        SetPath(path);
        Place();
    }

    public void UpdateMovement()
    {
        SpeedController.UpdateSpeed(DistanceOverPath);
        DistanceOverPath += SpeedController.GetSpeed() * Clock.Delta;
        if (IsDestinationReached())
        {
            Arrive();
        }

        Place();
    }

    public void Stop() => SpeedController.SetSpeed(0f);

    public bool IsDestinationReached() => CurrentPath is null || DistanceOverPath >= CurrentPath.GetPathLenght();

    public float GetRemainingDistance() => CurrentPath!.GetPathLenght() - DistanceOverPath;

    private void SetPath(IPath path)
    {
        CurrentPath = path;
        SpeedController.SetPath(path, DistanceOverPath);
    }

    private void Arrive()
    {
        // Drops any overshoot: a step to 100.2 on a segment ending at 100 is placed at 100.
        DistanceOverPath = CurrentPath!.GetPathLenght();

        var callbacks = _destinationReached;
        // Cleared before the call, so a callback that sets the next destination keeps its new
        // callback.
        _destinationReached = null;
        callbacks?.Invoke();
        // Runs after the callbacks, so a run that one of them begins starts from rest.
        Stop();
    }

    private void Place()
    {
        var time = CurrentPath!.NormalizePathDistanceToTime(DistanceOverPath);
        Transform.Position = CurrentPath.EvaluatePosition(time) + _movementData.PositionOffset;
        Transform.Rotation = CurrentPath.EvaluateRotation(time);
    }
}
