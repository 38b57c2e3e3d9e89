namespace Interactions.PathDisplayer;

/// <summary>The tutorial's check points, handed out one to each step.</summary>
public sealed class TutorialCheckPoints : Component
{
    /// <summary>In the order of the steps.</summary>
    [Serialized]
    private PathCheckPoint[] _checkPoints = [];

    private int _currentIndex = -1;

    /// <summary>The check point of the latest step, or null before the first.</summary>
    public PathCheckPoint? Current => _currentIndex < 0 ? null : _checkPoints[_currentIndex];

    public PathCheckPoint GetNext() => _checkPoints[++_currentIndex];

    protected override void OnCreated()
    {
        foreach (var checkPoint in _checkPoints)
        {
            checkPoint.Initialize();
        }
    }
}
