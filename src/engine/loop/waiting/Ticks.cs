using System.Reactive;

namespace Engine.Loop;

/// <summary>Streams on game time. They end silently with their owner, which by default is the active scene.</summary>
public static class Ticks
{
    /// <summary>Fires once, the given seconds after subscribing.</summary>
    public static IObservable<Unit> After(float seconds, ILifetime? owner = null) =>
        new Stream(owner ?? Scene.Active, seconds, once: true);

    /// <summary>Fires the given seconds after subscribing, and again that long after each time.</summary>
    public static IObservable<Unit> Every(float seconds, ILifetime? owner = null) =>
        new Stream(owner ?? Scene.Active, seconds, once: false);

    /// <summary>Fires in every frame after the one of subscribing.</summary>
    public static IObservable<Unit> EveryFrame(ILifetime? owner = null) => Every(0, owner);

    private sealed class Stream(ILifetime owner, float delay, bool once) : IObservable<Unit>
    {
        public IDisposable Subscribe(IObserver<Unit> observer) => WaitPass.Begin(owner, delay, () => Fire(observer));

        private bool Fire(IObserver<Unit> observer)
        {
            observer.OnNext(Unit.Default);
            if (once)
            {
                observer.OnCompleted();
            }

            return once;
        }
    }
}
