/*
 * Start takes the next check point and begins a frame watch, which completes the step once
 * IsPathCompleted is true. Entering the check point is the default goal; a subclass can override
 * it with another.
 */
using Interactions.PathDisplayer;

namespace Tutorials;

/// <summary>A step that lights the next check point and watches every frame for its goal.</summary>
public abstract class MoveToPointTutorial(TutorialCheckPoints checkPoints) : Tutorial
{
    private readonly TutorialCheckPoints _checkPoints = checkPoints;
    private IDisposable? _updateDisposable;
    private PathCheckPoint _checkPoint = null!;
    private bool _isCheckPointEntered;

    public override void Start()
    {
        _checkPoint = _checkPoints.GetNext();
        _checkPoint.OnEntered += CheckPointEntered;
        _checkPoint.Show();
        // Keeps running until CompleteTutorial disposes it.
        _updateDisposable = Ticks.EveryFrame(_checkPoints).Subscribe(_ => Watch());
    }

    public override void Stop() => _checkPoint.Hide();

    protected override void CompleteTutorial()
    {
        Stop();
        _checkPoint.OnEntered -= CheckPointEntered;
        base.CompleteTutorial();
        _updateDisposable?.Dispose();
    }

    protected virtual bool IsPathCompleted() => _isCheckPointEntered;

    protected virtual void OnPathUpdate() { }

    private void Watch()
    {
        OnPathUpdate();
        if (IsPathCompleted())
        {
            CompleteTutorial();
        }
    }

    /// <summary>
    /// Only sets a flag, so the step completes from the frame watch and not in the middle of the
    /// check point's own event.
    /// </summary>
    private void CheckPointEntered() => _isCheckPointEntered = true;
}
