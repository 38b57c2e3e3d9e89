namespace Engine.Injection;

/// <summary>Fills the container of the <see cref="ContainerHost"/> on the same object.</summary>
public abstract class Installer : Component, ILoadedFromContent
{
    public Container Container => Get<ContainerHost>().Container;

    public abstract void InstallBindings();

    public void OnLoaded() => Get<ContainerHost>();
}
