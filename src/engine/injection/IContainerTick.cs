namespace Engine.Injection;

/// <summary>A service that is called once a frame while its container lives, if it is bound with its interfaces.</summary>
public interface IContainerTick
{
    void Tick();
}
