using Core.Helpers;
using Engine.Cameras;

namespace Quarn.Behaviours;

/// <summary>A base for components that keep one of several rig cameras switched on.</summary>
public abstract class BaseVirtualCamera : Component
{
    private RigCamera? _currentCamera;

    protected Camera? MainCamera { get; private set; }

    public virtual void Initialize() => MainCamera = Camera.Main;

    public void SetCamera(RigCamera next)
    {
        _currentCamera?.SetInactive();
        _currentCamera = next;
        next.SetActive();
    }
}
