namespace Engine.Scenes;

/// <summary>A component that is called once a frame while it is live.</summary>
public interface IFrameUpdate
{
    void OnFrame();
}
