namespace Quarn.StateMachines;

/// <summary>A state that is handed a value on entry.</summary>
public interface IPayloadedState<in TPayload> : IExitableState
{
    void Enter(TPayload payload);
}
