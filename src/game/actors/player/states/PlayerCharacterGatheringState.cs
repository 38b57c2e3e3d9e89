/*
 * Ties the gatherer's start and stop to entering and leaving the state. Each update scans before
 * it gathers, so that the targets are current, and keeps the attack's search running without
 * attacking.
 */
using GameResources.Collectables;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The player stands and swings at the collectables in reach.</summary>
public sealed class PlayerCharacterGatheringState(IResourcesGatherer gatherer, IPlayerAttack attack) : IUpdateableState
{
    private readonly IResourcesGatherer _gatherer = gatherer;
    private readonly IPlayerAttack _attack = attack;

    public void Enter() => _gatherer.StartGathering();

    public void UpdateState()
    {
        _gatherer.UpdateSearch();
        _gatherer.UpdateGathering();
        _attack.UpdateSearch();
    }

    public void Exit() => _gatherer.StopGathering();
}
