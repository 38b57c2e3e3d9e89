namespace Quarn.Behaviours;

/// <summary>Runs routines for plain classes, which cannot run their own.</summary>
public interface IRoutineRunner
{
    Routine StartRoutine(IEnumerator<Pause> routine);

    void StopRoutine(Routine routine);
}
