/*
 * Ties hiring to the time this state is current: Enter activates the hire service, Exit
 * deactivates it, and each UpdateState in between turns the worker again, as the camera may have
 * moved.
 */
using Characters.Movement;
using Core.Cameras;
using Core.Helpers;
using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>The worker faces the camera and can be hired.</summary>
public sealed class NPCWaitToHireState(
    IPointCharacterMovement characterMovement,
    IMainCamera mainCamera,
    NPCAnimator animator,
    NPCHireService hireService
) : IUpdateableState
{
    private readonly IPointCharacterMovement _characterMovement = characterMovement;
    private readonly IMainCamera _mainCamera = mainCamera;
    private readonly NPCAnimator _animator = animator;
    private readonly NPCHireService _hireService = hireService;

    public void Enter()
    {
        _animator.Move();
        _hireService.Activate();
    }

    /// <summary>
    /// Only the height is replaced, so a camera at (3, 8, -5) gives (3, 0, -5).
    /// </summary>
    public void UpdateState() => _characterMovement.UpdateLookAt(_mainCamera.MainCamera.Transform.Position.WithY(0f));

    public void Exit() => _hireService.Deactivate();
}
