/*
 * Maps body parts to animation layers and plays clips or the movement blend on them. Construct
 * takes the animation player from the model, and Initialize must then fill the layer map before
 * anything is played. The action clip and its layer are set from outside, and the swing events
 * follow that clip.
 */
using Core.Helpers;
using Engine.Animation;
using Engine.Injection;

namespace Characters.Player;

/// <summary>Plays the player's clips on the layers of the model.</summary>
public sealed class PlayerAnimator : Component
{
    /// <summary>
    /// The layer index for each mask id, filled from the order of the configured masks.
    /// </summary>
    private readonly Dictionary<AvatarMaskId, int> _avatarMasks = [];
    private AnimationPlayer _animationComponent = null!;
    private PlayerAnimationsData _animationsData = null!;
    private BoundPlanarMixer _moveState = null!;
    private Clip _actionClip = null!;
    /// <summary>
    /// Actions play on the whole body until another layer is set.
    /// </summary>
    private AvatarMaskId _actionAvatarMaskId = AvatarMaskId.FullBody;

    public PlayerAnimationEvents Events { get; private set; } = null!;

    [Inject]
    public void Construct(PlayerAnimationsData animationsData, HumanCharacter model)
    {
        _animationsData = animationsData;
        _animationComponent = model.AnimationComponent;
        Events = new PlayerAnimationEvents(_animationComponent);
    }

    public void Initialize()
    {
        _moveState = _animationComponent.Bind(_animationsData.Movement);
        // An entry's position is its layer: if UpperBody is second in the list, its clips play on
        // layer 1. An id listed twice makes Add throw.
        foreach (var (index, entry) in _animationsData.AvatarMasks.Index())
        {
            _animationComponent.Layer(index).Mask = entry.Mask;
            _avatarMasks.Add(entry.AvatarMaskId, index);
        }
    }

    public void PlayIdle() => PlayClip(_animationsData.Idle, AvatarMaskId.FullBody);

    public void PlayMove() => PlayState(_moveState, AvatarMaskId.FullBody);

    public void Jump() => PlayClip(_animationsData.Jump, AvatarMaskId.FullBody);

    public void Sprint() => PlayClip(_animationsData.Sprint, AvatarMaskId.FullBody);

    /// <summary>
    /// Needs SetActionClip to have been called first, as there is no default clip.
    /// </summary>
    public void PlayAction() => PlayClip(_actionClip, _actionAvatarMaskId);

    public void SetActionClip(Clip clip)
    {
        _actionClip = clip;
        // Keeps the events tied to the clip that PlayAction will play.
        Events.SetActionClip(clip);
    }

    public void SetActionLayer(AvatarMaskId maskId) => _actionAvatarMaskId = maskId;

    /// <summary>
    /// The ground plane's X and Z become the blend's x and y, and negative parts are cut to 0:
    /// (-0.6, 0, 0.8) gives (0, 0.8).
    /// </summary>
    public void UpdateMove(Vector3 localDirection) =>
        _moveState.Parameter = new Vector2(localDirection.X, localDirection.Z).Clamp(0f, 1f);

    public void SetLayerWeight(AvatarMaskId maskId, float weight) => GetLayer(maskId).Weight = weight;

    protected override void OnDestroyed() => Events.CleanUp();

    private void PlayClip(Clip clip, AvatarMaskId maskId) => GetLayer(maskId).Play(clip);

    private void PlayState(BoundMotion state, AvatarMaskId maskId) => GetLayer(maskId).Play(state);

    /// <summary>
    /// Throws for a mask id that has no configured layer.
    /// </summary>
    private AnimationLayer GetLayer(AvatarMaskId maskId) => _animationComponent.Layer(_avatarMasks[maskId]);
}
