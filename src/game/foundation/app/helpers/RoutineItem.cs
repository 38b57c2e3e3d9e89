namespace Core.Helpers;

/// <summary>A routine together with the component that runs it.</summary>
public class RoutineItem
{
    protected readonly Component _owner;
    protected readonly IEnumerator<Pause> _routine;

    public RoutineItem(Component owner, IEnumerator<Pause> routine, bool start)
    {
        _owner = owner;
        _routine = routine;
        if (start)
        {
            Start();
        }
    }

    /// <summary>Takes another item's owner and routine, without starting.</summary>
    public RoutineItem(RoutineItem other)
        : this(other._owner, other._routine, start: false) { }

    /// <summary>Null until the item is started.</summary>
    public Routine? Handle { get; protected set; }

    public virtual void Start() => Handle = _owner.StartRoutine(_routine);

    public void Stop() => Extensions.StopRoutine(_owner, Handle);
}
