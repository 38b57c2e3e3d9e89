namespace Engine.Injection;

/// <summary>A service that is created and initialised when its container starts, if it is bound with its interfaces.</summary>
public interface IContainerStart
{
    void Initialize();
}
