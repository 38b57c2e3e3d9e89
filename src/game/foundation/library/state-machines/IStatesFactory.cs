namespace Quarn.StateMachines;

/// <summary>Makes one instance of every state of a machine, keyed by its type.</summary>
public interface IStatesFactory
{
    Dictionary<Type, IExitableState> CreateStates();
}
