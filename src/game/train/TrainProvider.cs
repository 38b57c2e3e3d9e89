using TrainCore.Carts;
using TrainCore.Factory;

namespace TrainCore;

/// <summary>Holds the level's train and its wagon.</summary>
public sealed class TrainProvider(TrainFactory trainFactory)
{
    private readonly TrainFactory _trainFactory = trainFactory;
    private Train _train = null!;

    /// <summary>Null until the worker has been hired.</summary>
    public TrainWagon? Wagon { get; set; }

    public async Task InitializeAsync() => _train = await _trainFactory.CreateTrain();

    public Train GetTrain() => _train;
}
