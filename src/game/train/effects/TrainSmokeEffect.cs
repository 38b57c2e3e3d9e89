using Engine.Injection;
using Engine.Particles;
using TrainCore.Movement;

namespace TrainCore.Effects;

/// <summary>Smoke that thickens and thins with the train's speed.</summary>
public sealed class TrainSmokeEffect : Component
{
    /// <summary>The share of the greatest rate at each share of the cruising speed.</summary>
    [Serialized]
    private Curve _emissionCurve = null!;

    /// <summary>Particles a second where the curve is 1.</summary>
    [Serialized]
    private float _emissionMax;

    [Serialized]
    private ParticleEmitter _workParticleSystem = null!;

    private ITrainSpeedController _trainSpeedController = null!;

    [Inject]
    public void Construct(ITrainSpeedController trainSpeedController) => _trainSpeedController = trainSpeedController;

    public void Initialize()
    {
        UpdateValue(0f);
        _trainSpeedController.OnSpeedChanged += OnSpeedChanged;
    }

    protected override void OnDestroyed() => _trainSpeedController.OnSpeedChanged -= OnSpeedChanged;

    private void OnSpeedChanged() => UpdateValue(_trainSpeedController.GetSpeedNormalized());

    private void UpdateValue(float speed) => _workParticleSystem.Rate = _emissionCurve.Evaluate(speed) * _emissionMax;
}
