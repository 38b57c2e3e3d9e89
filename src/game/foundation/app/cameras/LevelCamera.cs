using Core.Helpers;

namespace Core.Cameras;

/// <summary>One camera set-up of a level.</summary>
public abstract class LevelCamera : Component, ICamera
{
    public abstract void SetTarget(Transform target);

    public void Enable() => this.SetActive();

    public void Disable() => this.SetInactive();
}
