using Core.Helpers;
using Engine.Injection;
using TrainCore.Movement;

namespace TrainCore.Carts;

/// <summary>Keeps the train's one wagon on the track behind it.</summary>
public sealed class TrainWagons : Component
{
    /// <summary>Units along the track from the train back to its wagon.</summary>
    private const float CARTS_PLACE_DISTANCE = 14f;

    /// <summary>Units that the wagon stands above the track's path.</summary>
    private const float CARTS_HEIGHT = 0.5f;

    private readonly List<TrainWagon> _wagons = [];
    private ITrainMovement _trainMovement = null!;

    [Inject]
    public void Construct(ITrainMovement trainMovement) => _trainMovement = trainMovement;

    public void AddWagon(TrainWagon wagon) => _wagons.Add(wagon);

    public void UpdatePositions()
    {
        if (_wagons.Count == 0)
        {
            return;
        }

        var path = _trainMovement.CurrentPath!;
        var time = path.NormalizePathDistanceToTime(_trainMovement.DistanceOverPath - CARTS_PLACE_DISTANCE);
        var wagon = _wagons[0].Transform;
        wagon.Position = path.EvaluatePosition(time).AddY(CARTS_HEIGHT);
        wagon.Rotation = path.EvaluateRotation(time);
    }
}
