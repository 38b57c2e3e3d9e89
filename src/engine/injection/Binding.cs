namespace Engine.Injection;

/// <summary>How a container comes by one single instance. By default it constructs the class on first use.</summary>
public sealed class Binding
{
    private readonly Container _container;
    private readonly Type _implementation;
    private Func<object> _create;
    private object? _instance;
    private bool _isCreating;

    internal Binding(Container container, Type implementation, Type[] contracts, object? instance)
    {
        _container = container;
        _implementation = implementation;
        _instance = instance;
        _create = () => container.Create(implementation, []);
        Contracts = contracts;
    }

    internal Type[] Contracts { get; }

    internal bool IsEager { get; private set; }

    internal object Instance => _instance ??= CreateOnce();

    /// <summary>The instance is created when the container starts.</summary>
    public Binding Eager()
    {
        IsEager = true;
        return this;
    }

    /// <summary>The instance is a component on the root of a new copy.</summary>
    public Binding FromTemplate(Template template, Transform? parent = null) =>
        From(() => Adopt(template.Build(_container.Scene, parent)));

    /// <summary>The instance is the one component of a new object.</summary>
    public Binding FromNewObject() =>
        From(() =>
        {
            var holder = new SceneObject(_implementation.Name, _container.Scene);
            holder.Attach((Component)Activator.CreateInstance(_implementation)!);
            return Adopt(holder);
        });

    /// <summary>The instance is resolved from a container of its own, whose other bindings stay hidden.</summary>
    public Binding FromSubContainer(Action<Container> install) =>
        From(() =>
        {
            var subContainer = _container.CreateSubContainer();
            install(subContainer);
            return subContainer.Resolve(_implementation);
        });

    private Binding From(Func<object> create)
    {
        _create = create;
        return this;
    }

    /// <summary>The instance is known before its injection, so that the rest of the copy can ask for it.</summary>
    private object Adopt(SceneObject copy)
    {
        _instance =
            copy.Components.FirstOrDefault(_implementation.IsInstanceOfType)
            ?? throw new InvalidOperationException($"'{copy.Name}' has no {_implementation.Name}.");
        Birth.Give(copy, _container);
        return _instance;
    }

    private object CreateOnce()
    {
        if (_isCreating)
        {
            throw new InvalidOperationException($"{_implementation.Name} depends on itself.");
        }

        _isCreating = true;
        try
        {
            return _create();
        }
        finally
        {
            _isCreating = false;
        }
    }
}
