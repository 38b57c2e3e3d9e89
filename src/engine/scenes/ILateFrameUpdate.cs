namespace Engine.Scenes;

/// <summary>A component that is called once a frame while it is live, after everything has moved and been laid out.</summary>
public interface ILateFrameUpdate
{
    void OnLateFrame();
}
