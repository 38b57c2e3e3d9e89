using Engine.Injection;

namespace TrainCore.Carts;

/// <summary>Turns the coupling part of the way from the wagon's heading to the locomotive's.</summary>
public sealed class TrainWagonsConnector : Component, IFrameUpdate
{
    [Serialized]
    private Transform _connectorTransform = null!;

    /// <summary>0 lines the coupling up with the wagon, 1 with the locomotive.</summary>
    [Serialized]
    private float _lerp;

    private TrainProvider _trainProvider = null!;

    [Inject]
    public void Construct(TrainProvider trainProvider) => _trainProvider = trainProvider;

    public void OnFrame() => Connect();

    public void Connect() =>
        _connectorTransform.Rotation = Rotations.Slerp(
            _trainProvider.Wagon!.Transform.Rotation,
            _trainProvider.GetTrain().Transform.Rotation,
            _lerp
        );

    /// <summary>Has nothing to undo: the coupling only turns, and holds nothing.</summary>
    public void Disconnect() { }
}
