namespace Engine.Scenes;

/// <summary>A named place in a scene's hierarchy that carries components.</summary>
/// <remarks>Searches go depth first. They always cover this object, and its inactive descendants only on request.</remarks>
public sealed class SceneObject : ILifetime
{
    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>Creates an empty object at the top of a scene, by default the active one.</summary>
    public SceneObject(string name, Scene? scene = null)
        : this(name, scene ?? Scene.Active, parent: null) { }

    internal SceneObject(string name, Scene scene, Transform? parent)
    {
        Name = name;
        Scene = parent?.SceneObject.Scene ?? scene;
        IsActiveInHierarchy = parent?.SceneObject.IsActiveInHierarchy ?? true;
        Transform = Attach(new Transform());
        Transform.Join(parent);
    }

    public string Name { get; set; }

    /// <summary>The number of the layer that masks and queries know this object by.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool IsAlive { get; private set; } = true;

    /// <summary>This object's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Adds a component, whose creation and enable callbacks run within the call.</summary>
    public T Add<T>()
        where T : Component, new()
    {
        var component = Attach(new T());
        Component.Wake([component]);
        return component;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Transform.Parent?.SceneObject.FindInParents<T>();

    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (var index = 0; found is null && index < Transform.Children.Count; index++)
        {
            var child = Transform.Children[index].SceneObject;
            found = includeInactive || child._active ? child.FindInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public T[] FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindAllInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends to a list that the caller keeps, for code that must not allocate.</summary>
    public void FindAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var index = 0; index < Transform.Children.Count; index++)
        {
            var child = Transform.Children[index].SceneObject;
            if (includeInactive || child._active)
            {
                child.FindAllInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Ends this object and its descendants at the end of the frame in which the delay, in seconds, runs out.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
        {
            Ticks.After(delay, this).Subscribe(_ => Destroy());
        }
        else
        {
            MainLoop.Current.Service<DestructionPass>().Doomed.Enqueue(this);
        }
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal static void End(IEnumerable<SceneObject> tops)
    {
        // All are marked first, so that no callback can revive or re-parent one of the others.
        var living = tops.Where(top => top.IsAlive).ToArray();
        var components = living.SelectMany(top => top.FindAllInChildren<Component>(includeInactive: true)).ToArray();
        foreach (var component in components)
        {
            component.SceneObject.IsAlive = false;
            component.SceneObject.IsActiveInHierarchy = false;
        }

        Array.ForEach(components, component => component.RefreshLiveness());
        Array.ForEach(components, component => component.End());
        Array.ForEach(living, top => top.Transform.Leave());
    }

    /// <summary>Adds a component without waking it.</summary>
    internal T Attach<T>(T component)
        where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    internal void HandleNewParent()
    {
        RefreshActivity();
        AnnounceNewParent();
    }

    private void AnnounceNewParent()
    {
        Scene = Transform.Parent?.SceneObject.Scene ?? Scene;
        for (var index = 0; index < _components.Count; index++)
        {
            _components[index].HandleNewParent();
        }

        for (var index = 0; index < Transform.Children.Count; index++)
        {
            Transform.Children[index].SceneObject.AnnounceNewParent();
        }
    }

    private void RefreshActivity()
    {
        var active = IsAlive && _active && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);
        if (active == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = active;
        for (var index = 0; index < _components.Count; index++)
        {
            _components[index].RefreshLiveness();
        }

        for (var index = 0; index < Transform.Children.Count; index++)
        {
            Transform.Children[index].SceneObject.RefreshActivity();
        }
    }
}
