/*
 * Keeps each binding by contract for lookup, and in the order added for the start. A lookup climbs
 * from this container through its parents to the first binding of the contract, whose instance may
 * have to be created, and creation resolves its arguments by further lookups. Bindings come first,
 * then Start, which creates the eager and callback services and begins their ticks, and at last
 * End, which stops the ticks and disposes.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Injection;

/// <summary>Holds single instances by their contracts and hands them to whatever it creates. What it lacks, it asks its parent for.</summary>
public sealed class Container : ILifetime
{
    /// <summary>
    /// DeclaredOnly gives one class's own methods, since the walk through base classes collects the
    /// rest, private ones included.
    /// </summary>
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Contracts that many bindings may share, because the container calls them instead of handing them out.</summary>
    private static readonly Type[] Callbacks = [typeof(IContainerStart), typeof(IContainerTick), typeof(IDisposable)];
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> InjectionMethods = new();

    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<Type, Binding> _byContract = [];
    private readonly Container? _parent;
    /// <summary>
    /// Empty until Start fills it, so that End on a container that never started has no ticks to
    /// stop.
    /// </summary>
    private IContainerTick[] _ticked = [];
    private IDisposable[] _disposables = [];
    private bool _hasEnded;

    internal Container(Scene scene, Container? parent)
    {
        Scene = scene;
        _parent = parent;
    }

    public bool IsAlive => !_hasEnded && Scene.IsAlive && (_parent?.IsAlive ?? true);

    /// <summary>Where the objects that this container makes are put.</summary>
    internal Scene Scene { get; }

    public Binding Bind<T>()
        where T : class => Add(typeof(T), [typeof(T)]);

    public Binding Bind<TContract, TImplementation>()
        where TImplementation : class, TContract => Add(typeof(TImplementation), [typeof(TContract)]);

    /// <summary>Binds an existing object, which resolves even before its own injection has run.</summary>
    public Binding BindInstance<T>(T instance)
        where T : notnull => Add(instance.GetType(), [typeof(T)], instance);

    public Binding BindInterfaces<T>()
        where T : class => Add(typeof(T), ContractsOf(typeof(T)));

    public Binding BindInterfacesAndSelf<T>()
        where T : class => Add(typeof(T), [.. ContractsOf(typeof(T)), typeof(T)]);

    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <summary>Whether anything is bound as the contract, here or above, for a caller that can do without it.</summary>
    public bool TryResolve<T>([MaybeNullWhen(false)] out T instance)
    {
        var found = Find(typeof(T));
        instance = found is null ? default : (T)found;
        return found is not null;
    }

    /// <summary>Constructs a class that is not bound.</summary>
    /// <param name="extra">Constructor arguments, matched by type before any binding.</param>
    public T Create<T>(params object[] extra)
        where T : class => (T)Create(typeof(T), extra);

    /// <summary>Makes an injected copy, in the parent's scene or else this container's, and returns a component of its root.</summary>
    public T Copy<T>(Template template, Transform? parent = null)
        where T : class
    {
        var copy = template.Build(Scene, parent);
        Birth.Give(copy, this);
        return copy.Get<T>();
    }

    public T Copy<T>(Template<T> template, Transform? parent = null)
        where T : class => Copy<T>(template.Source, parent);

    /// <summary>A container that sees this one's bindings and may hide them with its own.</summary>
    public Container CreateSubContainer() => new(Scene, this);

    internal object Resolve(Type contract, Type? needy = null) =>
        Find(contract)
        ?? throw new InvalidOperationException(
            $"Nothing is bound as {contract.Name}{(needy is null ? "" : $", which {needy.Name} needs")}."
        );

    private object? Find(Type contract)
    {
        // Answered before any binding is looked at, so the container that is asked gives itself,
        // not a parent.
        if (contract == typeof(Container))
        {
            return this;
        }

        for (var container = this; container is not null; container = container._parent)
        {
            if (container._byContract.TryGetValue(contract, out var binding))
            {
                // By default the binding constructs with the container that holds it, so a service
                // bound in a parent takes its arguments from there upward, even when a child asked
                // first.
                return binding.Instance;
            }
        }

        return null;
    }

    internal object Create(Type type, object[] extra)
    {
        // The longest constructor is used, with no falling back: given (A) and (A, B), the second
        // is called, and an unbound B throws.
        var constructor =
            type.GetConstructors().MaxBy(each => each.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        var instance = constructor.Invoke(
            BindingFlags.DoNotWrapExceptions,
            null,
            ArgumentsFor(constructor, extra),
            null
        );
        // A default binding stores the instance only after this returns, so an inject method that
        // asks for the class being created fails as depending on itself.
        Inject(instance);
        return instance;
    }

    internal void Inject(object target)
    {
        foreach (var method in InjectionMethodsOf(target.GetType()))
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(method, []), null);
        }
    }

    internal void Start()
    {
        foreach (var binding in _bindings.Where(binding => binding.IsEager))
        {
            _ = binding.Instance;
        }

        // Bound also creates the services it collects. It goes by the binding's contracts, so a
        // disposable class bound only as itself is not disposed by End.
        _disposables = Bound<IDisposable>();
        _ticked = Bound<IContainerTick>();
        Array.ForEach(_ticked, MainLoop.Current.Service<ContainerTickPass>().Members.Add);
        Array.ForEach(Bound<IContainerStart>(), service => Guarded.Run(service.Initialize));
    }

    internal void End()
    {
        // Set first, so that services already see IsAlive as false while they are disposed; ticks
        // stop before any disposal.
        _hasEnded = true;
        Array.ForEach(_ticked, service => MainLoop.Current.Service<ContainerTickPass>().Members.Remove(service));
        Array.ForEach(_disposables, service => Guarded.Run(service.Dispose));
    }

    /// <summary>
    /// Leaves out ILifetime, or two classes that implement it would clash as bound twice.
    /// </summary>
    private static Type[] ContractsOf(Type type) =>
        [.. type.GetInterfaces().Where(contract => contract != typeof(ILifetime))];

    private static MethodInfo[] InjectionMethodsOf(Type? type) =>
        type is null || type == typeof(Component)
            ? []
            : InjectionMethods.GetOrAdd(
                type,
                static key =>
                    [
                        .. InjectionMethodsOf(key.BaseType),
                        .. key.GetMethods(OwnMethods)
                            .Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false)),
                    ]
            );

    private Binding Add(Type implementation, Type[] contracts, object? instance = null)
    {
        var binding = new Binding(this, implementation, contracts, instance);
        // Callbacks stay out of the lookup but remain in the binding's contracts, where Bound
        // finds them. Two classes bound with IDisposable thus do not clash, and Resolve finds
        // neither by it.
        foreach (var contract in contracts.Except(Callbacks))
        {
            if (!_byContract.TryAdd(contract, binding))
            {
                throw new InvalidOperationException($"{contract.Name} is bound twice.");
            }
        }

        _bindings.Add(binding);
        return binding;
    }

    /// <summary>
    /// Looks at this container's bindings alone, so a parent's services are not started or ticked
    /// again by its children.
    /// </summary>
    private T[] Bound<T>() =>
        [.. _bindings.Where(binding => binding.Contracts.Contains(typeof(T))).Select(binding => (T)binding.Instance)];

    /// <summary>
    /// The first extra that fits the parameter's type is taken, and one extra may fill several
    /// parameters; where none fits, the type is resolved, or the error names the declaring class.
    /// </summary>
    private object[] ArgumentsFor(MethodBase method, object[] extra) =>
        Array.ConvertAll(
            method.GetParameters(),
            parameter =>
                extra.FirstOrDefault(parameter.ParameterType.IsInstanceOfType)
                ?? Resolve(parameter.ParameterType, method.DeclaringType)
        );
}
