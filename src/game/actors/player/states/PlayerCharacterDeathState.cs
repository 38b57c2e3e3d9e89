using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>A player who does nothing any more; no enemy deals damage, so nothing enters it.</summary>
public sealed class PlayerCharacterDeathState : IState
{
    public void Enter() { }

    public void Exit() { }
}
