using Core.Helpers;
using Engine.Animation;
using Engine.Cameras;
using Engine.Rendering;

namespace CharacterSelection;

/// <summary>A character on the selection stage, who works away until chosen and then stands to face the player.</summary>
public sealed class SelectCharacter : Component
{
    [Serialized]
    private Outline _outline = null!;

    [Serialized]
    private AnimationPlayer _animationComponent = null!;

    /// <summary>Frames this character; its object is on only while they are selected.</summary>
    [Serialized]
    private RigCamera _virtualCamera = null!;

    [Serialized]
    private Clip _workIdle = null!;

    [Serialized]
    private Clip _workToIdle = null!;

    [Serialized]
    private Clip _idle = null!;

    [Serialized]
    private Clip _idleToWork = null!;

    [Serialized]
    private Clip _applied = null!;

    /// <summary>Seconds of cross-fade into each clip.</summary>
    [Serialized]
    private float _animationFadeDuration = 0.5f;

    private Clip? _currentClip;

    public void Initialize() => SetUnSelected();

    public void SetSelected()
    {
        StartSequence(_workToIdle, _idle);
        SetOutline(true);
        _virtualCamera.SetActive();
    }

    public void SetUnSelected()
    {
        StartSequence(_idleToWork, _workIdle);
        SetOutline(false);
        _virtualCamera.SetInactive();
    }

    public void SetApplied() => Play(_applied);

    public void SetOutline(bool enabled) => _outline.Enabled = enabled;

    protected override void OnCreated()
    {
        Chain(_workToIdle, _idle);
        Chain(_idleToWork, _workIdle);
    }

    private void Chain(Clip leadIn, Clip loop) =>
        _animationComponent.EventsOf(leadIn).Ended += () =>
        {
            // A lead-in that was interrupted can still reach its end while it fades out.
            if (_currentClip == leadIn)
            {
                Play(loop);
            }
        };

    private void StartSequence(Clip leadIn, Clip loop)
    {
        if (_currentClip != leadIn && _currentClip != loop)
        {
            Play(leadIn);
        }
    }

    private void Play(Clip clip)
    {
        _currentClip = clip;
        _animationComponent.Play(clip, _animationFadeDuration);
    }
}
