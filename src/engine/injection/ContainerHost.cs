namespace Engine.Injection;

/// <summary>Gives its object and everything below it a container of their own, which ends with the object.</summary>
public sealed class ContainerHost : Component
{
    private Container? _container;

    public Container Container =>
        _container ?? throw new InvalidOperationException($"'{Name}' was copied without injection.");

    internal Container Install(Container parent)
    {
        _container = parent.CreateSubContainer();
        foreach (var installer in SceneObject.Components.OfType<Installer>())
        {
            installer.InstallBindings();
        }

        return _container;
    }

    protected override void OnDestroyed() => _container?.End();
}
