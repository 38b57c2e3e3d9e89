namespace TrainCore.Effects;

/// <summary>Everything on the train that smokes or steams.</summary>
public sealed class TrainEffects : Component
{
    [Serialized]
    private TrainSmokeEffect[] _trainSmoke = [];

    public void Initialize()
    {
        foreach (var smoke in _trainSmoke)
        {
            smoke.Initialize();
        }
    }
}
