namespace Quarn.StateMachines;

/// <summary>Decides, on each tick, whether a transition is taken.</summary>
public interface ITransitionCondition : IDisposable
{
    bool IsTrue();
}
