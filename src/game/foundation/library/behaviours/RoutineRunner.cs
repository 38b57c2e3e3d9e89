namespace Quarn.Behaviours;

/// <summary>A component that exists only to lend its routines to plain classes.</summary>
public sealed class RoutineRunner : Component, IRoutineRunner
{
    public void Clear() => StopAllRoutines();
}
