using TrainCore.Carts;
using TrainCore.Movement;

namespace TrainCore;

/// <summary>The train's templates and the way it drives.</summary>
public sealed class TrainConfiguration : Asset
{
    public AssetReference TrainTemplate = null!;
    public Template<TrainWagon> wagonTemplate;
    public TrainMovementData MovementData = null!;
}
