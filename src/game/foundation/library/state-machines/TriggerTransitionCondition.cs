using System.Reactive;

namespace Quarn.StateMachines;

/// <summary>A condition that holds for at most one evaluation after a notification is raised.</summary>
public sealed class TriggerTransitionCondition : ITransitionCondition
{
    private readonly Func<bool>? _additionalCondition;
    private readonly IDisposable _subscription;
    private bool _isTriggered;

    // An observable and not a delegate: a delegate is passed by value, so its owner would never see us subscribe.
    public TriggerTransitionCondition(IObservable<Unit> triggerAction, Func<bool>? additionalCondition = null)
    {
        _additionalCondition = additionalCondition;
        _subscription = triggerAction.Subscribe(_ => Trigger());
    }

    public bool IsTrue()
    {
        if (!_isTriggered)
        {
            return false;
        }

        _isTriggered = false;
        return _additionalCondition?.Invoke() ?? true;
    }

    public void Dispose() => _subscription.Dispose();

    private void Trigger() => _isTriggered = true;
}
