using Engine.Animation;
using Engine.Particles;
using Interactions;
using Quarn.Displayers;

namespace TrainCore.Elements;

/// <summary>The start lever in the cabin, which the player pushes by walking up to it.</summary>
public sealed class TrainMoveLever : Component
{
    [Serialized]
    private TriggerArea _triggerArea = null!;

    /// <summary>Shows the marker that draws the player to the lever.</summary>
    [Serialized]
    private BaseDisplayer _displayer = null!;

    [Serialized]
    private AnimationPlayer _handle = null!;

    [Serialized]
    private Clip _pushClip = null!;

    /// <summary>Answers the push where it can still be seen once the roof has closed.</summary>
    [Serialized]
    private ParticleEmitter _whistle = null!;

    public event Action? OnPushed;

    public bool IsInteractable { get; private set; }

    public TriggerArea Area => _triggerArea;

    public void Initialize()
    {
        _displayer.Initialize();
        _triggerArea.OnEnter += OnEntered;
    }

    public void SetInteractable(bool isInteractable)
    {
        IsInteractable = isInteractable;
        if (isInteractable)
        {
            _triggerArea.SetInteractable();
            _displayer.Show();
        }
        else
        {
            _triggerArea.SetNotInteractable();
            _displayer.Hide();
        }
    }

    private void OnEntered(Transform entered)
    {
        _handle.Play(_pushClip);
        _whistle.Play();
        OnPushed?.Invoke();
    }
}
