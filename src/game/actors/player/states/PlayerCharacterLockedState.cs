using Core.Input;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The level has taken over the character, and the joystick is hidden.</summary>
public sealed class PlayerCharacterLockedState(IInputSystem input) : IState
{
    private readonly IInputSystem _input = input;

    public void Enter() => _input.DisableInput();

    public void Exit() => _input.EnableInput();
}
