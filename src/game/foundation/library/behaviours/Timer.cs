namespace Quarn.Behaviours;

/// <summary>A countdown in game time for classes that are not components.</summary>
public sealed class Timer(IRoutineRunner routineRunner)
{
    private readonly IRoutineRunner _routineRunner = routineRunner;
    private Routine? _timerUpdateRoutine;
    private float _currentSeconds;
    private float _time;

    /// <summary>Raised every frame with the seconds left.</summary>
    public event Action<float>? OnTimerUpdate;
    public event Action? OnTimerCompleted;

    public bool IsStarted { get; private set; }

    /// <summary>The share of the time that is left, from 1 down to 0.</summary>
    public float TimeLeftProgress => _time == 0 ? 0 : Scalar.Clamp01(_currentSeconds / _time);

    /// <summary>Counts down from the full <paramref name="seconds"/>; <paramref name="startFrom"/> has no effect.</summary>
    public void StartTimer(float seconds, float startFrom = 0)
    {
        _time = seconds;
        if (IsStarted)
        {
            Stop();
        }

        _currentSeconds = _time;
        var countDown = _routineRunner.StartRoutine(CountDown());

        // A countdown that ran out within its first step has already stopped the timer, and its completion may have
        // started the next one, which keeps its own handle.
        if (countDown.IsRunning)
        {
            _timerUpdateRoutine = countDown;
            IsStarted = true;
        }
    }

    public void Stop()
    {
        if (_timerUpdateRoutine is not null)
        {
            _routineRunner.StopRoutine(_timerUpdateRoutine);
        }

        IsStarted = false;
    }

    public void SetSeconds(float seconds)
    {
        _currentSeconds = MathF.Max(seconds, 0);
        OnTimerUpdate?.Invoke(_currentSeconds);
    }

    private IEnumerator<Pause> CountDown()
    {
        SetSeconds(_currentSeconds - Clock.Delta);
        while (_currentSeconds > 0)
        {
            yield return Pause.NextFrame;
            SetSeconds(_currentSeconds - Clock.Delta);
        }

        Stop();
        OnTimerCompleted?.Invoke();
    }
}
