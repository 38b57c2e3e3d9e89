/*
 * Asks the predicate afresh on each evaluation and drops it on disposal, after which an evaluation
 * throws and a second disposal changes nothing.
 */
namespace Quarn.StateMachines;

/// <summary>A condition that asks a predicate.</summary>
public sealed class TransitionCondition(Func<bool> conditionPredicate) : ITransitionCondition
{
    private Func<bool>? _conditionPredicate = conditionPredicate;

    public bool IsTrue()
    {
        ObjectDisposedException.ThrowIf(_conditionPredicate is null, this);
        return _conditionPredicate();
    }

    public void Dispose() => _conditionPredicate = null;
}
