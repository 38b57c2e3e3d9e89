using Core.Helpers;
using Core.Pooling;
using Engine.Injection;
using Engine.Particles;
using Quarn.Displayers;

namespace Interactions.PathDisplayer;

/// <summary>A glowing spot on the ground that bursts when the player steps on it.</summary>
public sealed class PathCheckPoint : Component
{
    private const float ENTER_EFFECT_SECONDS = 0.6f;

    /// <summary>Units above the ground at which the burst appears.</summary>
    private const float ENTER_EFFECT_HEIGHT = 1f;

    [Serialized]
    private TriggerArea _triggerArea = null!;

    [Serialized]
    private BaseDisplayer _displayer = null!;

    /// <summary>Never stopped, so it belongs inside what the displayer hides.</summary>
    [Serialized]
    private ParticleEmitter _zoneEffect = null!;

    [Serialized]
    private Template<ParticleEmitter> _enterEffect;

    private IPoolService _poolService = null!;

    public event Action? OnEntered;

    public bool IsShown { get; private set; }

    [Inject]
    public void Construct(IPoolService poolService) => _poolService = poolService;

    public void Initialize()
    {
        _triggerArea.OnEnter += OnAreaEntered;
        _displayer.Initialize();
        Hide();
    }

    public void Show()
    {
        IsShown = true;
        _triggerArea.SetInteractable();
        _displayer.Show();
        _zoneEffect.Play();
    }

    public void Hide()
    {
        IsShown = false;
        _triggerArea.SetNotInteractable();
        _displayer.Hide();
    }

    private void OnAreaEntered(Transform entered)
    {
        OnEntered?.Invoke();
        _poolService.SpawnAndDespawnInTime(
            _enterEffect,
            ENTER_EFFECT_SECONDS,
            Transform.Position.AddY(ENTER_EFFECT_HEIGHT),
            _enterEffect.Rotation,
            null
        );
        Hide();
    }
}
