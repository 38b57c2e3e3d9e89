namespace Quarn.StateMachines;

/// <summary>The base of every state: something a machine can leave.</summary>
public interface IExitableState
{
    void Exit();
}
