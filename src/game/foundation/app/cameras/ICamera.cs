namespace Core.Cameras;

/// <summary>A point of view that can be switched on and aimed.</summary>
public interface ICamera
{
    void SetTarget(Transform target);

    void Enable();

    void Disable();
}
