namespace Autopilot.Playing;

/// <summary>Tries another way for a moment whenever the walk gets nowhere, as in a gap too narrow or against an open door.</summary>
internal sealed class Sidestep
{
    /// <summary>The distance that counts as getting somewhere.</summary>
    private const float Headway = 0.3f;

    private const float PatienceSeconds = 0.8f;
    private const float StepSeconds = 0.45f;

    /// <summary>Degrees off the heading. Their number is odd, so that each is tried on both sides.</summary>
    private static readonly float[] Turns = [80, 130, 170];

    private Vector3 _spot;
    private float _secondsStalled;
    private float _secondsLeft;
    private int _tries;

    /// <summary>1 for the right and -1 for the left; it changes with every try.</summary>
    public int Side => _tries % 2 == 0 ? 1 : -1;

    public Vector3 Adjust(Level level, Vector3 heading)
    {
        _secondsLeft -= Clock.Delta;
        _secondsStalled += Clock.Delta;
        if (Vector3.Distance(level.Position, _spot) > Headway || !level.IsFreePlay)
        {
            (_spot, _secondsStalled) = (level.Position, 0);
        }
        else if (_secondsStalled > PatienceSeconds)
        {
            (_tries, _secondsStalled, _secondsLeft) = (_tries + 1, 0, StepSeconds);
        }

        return _secondsLeft > 0
            ? Rotations.AroundAxis(Vectors.Up, Turns[_tries % Turns.Length] * Side).Rotate(heading.Normalized())
            : heading;
    }
}
