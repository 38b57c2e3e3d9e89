using Characters.Movement;
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>The enemy makes its entrance, free of the ground that it will walk on.</summary>
public sealed class EnemySpawningState(IPointCharacterMovement characterMovement, ISpawnActivator spawnActivator)
    : IState
{
    private readonly IPointCharacterMovement _characterMovement = characterMovement;
    private readonly ISpawnActivator _spawnActivator = spawnActivator;

    public void Enter()
    {
        _characterMovement.DisableMovement();
        _spawnActivator.Spawn();
    }

    public void Exit() => _characterMovement.EnableMovement();
}
