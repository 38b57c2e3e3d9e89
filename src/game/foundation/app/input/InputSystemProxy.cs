namespace Core.Input;

/// <summary>The level's one way to its input, whichever device stands behind it.</summary>
public sealed class InputSystemProxy(IInputSystem inputSystem) : IInputSystem
{
    private readonly IInputSystem _inputSystem = inputSystem;

    public Task InitializeAsync() => _inputSystem.InitializeAsync();

    public Vector3 GetDirection(bool raw = false) => _inputSystem?.GetDirection(raw) ?? Vector3.Zero;

    public void EnableInput() => _inputSystem.EnableInput();

    public void DisableInput() => _inputSystem.DisableInput();
}
