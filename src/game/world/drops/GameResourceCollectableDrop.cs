/*
 * Chains two movements through their completion callbacks. Drop plays the leg in the world, whose
 * end calls MoveToUI; that puts the object under the UI root and plays the leg in screen space,
 * whose end calls Hide. Hide tells the caller and then raises the event that lets the drop be
 * pooled again.
 */
using Core.Cameras;
using Core.UI;
using Engine.Injection;

namespace GameResources.Drops;

/// <summary>A gathered unit, which jumps onto the ground and then crosses the screen into the inventory strip.</summary>
public sealed class GameResourceCollectableDrop : GameResourceDrop
{
    [Serialized]
    private WorldSpaceCameraLookAt _worldSpaceCameraLook = null!;

    [Serialized]
    private OverlayWorldSizeTransferer _sizeTransferer = null!;

    [Serialized]
    private CollectableDropEffects _effects = null!;

    /// <summary>The leg onto the ground, in world units.</summary>
    [Serialized]
    private DropMovement _dropMove = null!;

    /// <summary>The leg into the strip, in screen pixels.</summary>
    [Serialized]
    private DropMovement _toResourceUIMove = null!;

    private IMainCamera _mainCamera = null!;
    private UIRootProvider _uiRootProvider = null!;
    private Action? _endCallback;

    [Inject]
    public void Construct(IMainCamera mainCamera, UIRootProvider uiRootProvider)
    {
        _mainCamera = mainCamera;
        _uiRootProvider = uiRootProvider;
    }

    public void Drop(Vector3 dropWorldPosition, Transform target, Action endCallback)
    {
        // MoveToUI parents the object to the UI root, so a reused drop is detached before it flies
        // in the world.
        Transform.SetParent(null);
        _sizeTransferer.SetWorld();
        _worldSpaceCameraLook.Enable();
        Displayer.Show();
        _endCallback = endCallback;
        _effects.PlayDrop();
        // The target's position is read when the first leg ends, not now, so a panel that has
        // moved meanwhile is still reached.
        _dropMove.Play(dropWorldPosition, () => MoveToUI(target.Position));
    }

    public void MoveToUI(Vector3 targetUIPosition)
    {
        // The burst spawns at the drop's position, so it has to come before that position becomes
        // screen pixels.
        _effects.PlayOnCollect();

        var screenPoint = _mainCamera.MainCamera.WorldToScreen(Transform.Position);
        Transform.SetParent(_uiRootProvider.RootUI.Transform);
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = screenPoint;
        _sizeTransferer.SetOverlay();
        _worldSpaceCameraLook.Disable();

        _toResourceUIMove.Play(targetUIPosition, Hide);
    }

    public void Hide()
    {
        _endCallback?.Invoke();
        _effects.Clear();
        // Comes last because a handler may return the drop to the pool.
        RaiseOnDropped();
    }
}
