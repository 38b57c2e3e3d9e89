namespace Core.Input;

/// <summary>Where the player wants to walk.</summary>
public interface IInputSystem
{
    Task InitializeAsync();

    /// <summary>A direction on the ground, relative to the camera's heading and as long as the stick's deflection.</summary>
    /// <param name="raw">Whether to skip the stick's smoothing.</param>
    Vector3 GetDirection(bool raw = false);

    void EnableInput();

    void DisableInput();
}
