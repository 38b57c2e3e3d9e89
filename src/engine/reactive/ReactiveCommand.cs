using System.Reactive;
using System.Reactive.Subjects;

namespace Engine.Reactive;

/// <summary>A signal without a value; subscribers are told within the call, in the order they subscribed.</summary>
public sealed class ReactiveCommand : IObservable<Unit>
{
    private readonly Subject<Unit> _executed = new();

    public void Execute() => _executed.OnNext(Unit.Default);

    public IDisposable Subscribe(IObserver<Unit> observer) => _executed.Subscribe(observer);
}
