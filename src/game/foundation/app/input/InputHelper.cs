namespace Core.Input;

/// <summary>The names of the joystick's axes.</summary>
public static class InputHelper
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
}
