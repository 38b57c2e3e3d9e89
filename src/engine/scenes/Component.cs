namespace Engine.Scenes;

/// <summary>One behaviour or quality of a scene object.</summary>
public abstract class Component : ILifetime
{
    private List<Routine>? _routines;
    private bool _enabled = true;
    private bool _awake;
    private bool _hadFirstFrame;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool IsAlive => SceneObject.IsAlive;

    /// <summary>This component's own switch.</summary>
    [Serialized]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshLiveness();
        }
    }

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>: while enabled on an active object.</summary>
    public bool IsLive { get; private set; }

    public T Get<T>()
        where T : class => SceneObject.Get<T>();

    public T? Find<T>()
        where T : class => SceneObject.Find<T>();

    public T? FindInParents<T>()
        where T : class => SceneObject.FindInParents<T>();

    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindInChildren<T>(includeInactive);

    public T[] FindAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindAllInChildren<T>(includeInactive);

    /// <summary>Runs the routine's first step now and the others in later frames. An inactive object runs none.</summary>
    public Routine StartRoutine(IEnumerator<Pause> body) =>
        new(SceneObject.IsActiveInHierarchy ? body : Enumerable.Empty<Pause>().GetEnumerator(), _routines ??= []);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopRoutine(IEnumerator<Pause> body) => _routines?.Find(routine => routine.Body == body)?.Stop();

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Runs every creation callback, then every enable callback.</summary>
    internal static void Wake(Component[] components)
    {
        foreach (var component in components)
        {
            Guarded.Run(component, static created => created.OnCreated());
        }

        foreach (var component in components)
        {
            component._awake = true;
            component.RefreshLiveness();
        }
    }

    internal void RefreshLiveness()
    {
        if (_routines is not null && !SceneObject.IsActiveInHierarchy)
        {
            StopAllRoutines();
        }

        var live = _awake && _enabled && SceneObject.IsActiveInHierarchy;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (_hadFirstFrame)
        {
            RefreshUpdates();
        }
        else if (live)
        {
            MainLoop.Current.Service<FirstFramePass>().Waiting.Enqueue(this);
        }

        Guarded.Run(this, live ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    internal void BeginFrames()
    {
        if (IsLive && !_hadFirstFrame)
        {
            _hadFirstFrame = true;
            RefreshUpdates();
            Guarded.Run(this, static self => self.OnFirstFrame());
        }
    }

    internal void HandleNewParent() => Guarded.Run(this, static self => self.OnParentChanged());

    internal void End()
    {
        if (_awake)
        {
            Guarded.Run(this, static self => self.OnDestroyed());
        }
    }

    /// <summary>Called once after injection, also on an inactive object, before any enable callback of the same copy.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Called when this object or one of its ancestors has been given another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    private void RefreshUpdates()
    {
        if (this is IFrameUpdate update)
        {
            Enlist(MainLoop.Current.Service<UpdatePass>().Members, update);
        }

        if (this is ILateFrameUpdate lateUpdate)
        {
            Enlist(MainLoop.Current.Service<LateUpdatePass>().Members, lateUpdate);
        }
    }

    private void Enlist<T>(Roster<T> roster, T self)
        where T : class
    {
        if (IsLive)
        {
            roster.Add(self);
        }
        else
        {
            roster.Remove(self);
        }
    }
}
