using MovePath;

namespace TrainCore.Movement;

/// <summary>Ramps the train's speed up out of one stop and down into the next.</summary>
public sealed class TrainSpeedController(TrainConfiguration trainConfiguration) : ITrainSpeedController
{
    /// <summary>Speed follows distance, so a run that began at the very foot of the curve would never move.</summary>
    private const float START_SPEED_DELTA = 0.2f;

    private readonly TrainMovementData _movementData = trainConfiguration.MovementData;
    private IPath _path = null!;

    /// <summary>Units along the track at which the current run began.</summary>
    private float _initialPointOnPath;
    private float _currentMoveSpeed;

    /// <summary>The speed at which the current ramp, up or down, began.</summary>
    private float _lastInitialSpeed;
    private bool _isStopping;

    public event Action? OnSpeedChanged;

    private float StopDistance => _movementData.MoveSpeed * _movementData.StopTime * 0.5f;

    private float AccelerationDistance => _movementData.MoveSpeed * _movementData.AccelerationTime * 0.5f;

    public void SetPath(IPath path, float initialPointOnPath)
    {
        _path = path;
        _initialPointOnPath = initialPointOnPath;
    }

    public void SetSpeed(float speed)
    {
        _currentMoveSpeed = speed;
        OnSpeedChanged?.Invoke();
        _lastInitialSpeed = _currentMoveSpeed;
    }

    public float GetSpeed() => _currentMoveSpeed;

    public float GetSpeedNormalized() => Share(_currentMoveSpeed, _movementData.MoveSpeed);

    public void UpdateSpeed(float distanceOverPath)
    {
        var remaining = _path.GetPathLenght() - distanceOverPath;
        var mustStop = remaining <= StopDistance;
        if (mustStop != _isStopping)
        {
            _isStopping = mustStop;
            _lastInitialSpeed = _currentMoveSpeed;
        }

        _currentMoveSpeed = mustStop
            ? BrakingSpeed(remaining)
            : AcceleratingSpeed(distanceOverPath - _initialPointOnPath);
        OnSpeedChanged?.Invoke();
    }

    private static float Share(float part, float whole) => whole == 0f ? 0f : Scalar.Clamp01(part / whole);

    private float BrakingSpeed(float remaining)
    {
        var progress = Share(StopDistance - remaining, StopDistance);
        return Scalar.Lerp(_lastInitialSpeed, _movementData.StopTime, _movementData.StoppingCurve.Evaluate(progress));
    }

    private float AcceleratingSpeed(float travelled)
    {
        var progress = START_SPEED_DELTA + Share(travelled, AccelerationDistance);
        return Scalar.Lerp(
            _lastInitialSpeed,
            _movementData.MoveSpeed,
            _movementData.AcceleratingCurve.Evaluate(progress)
        );
    }
}
