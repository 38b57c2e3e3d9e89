using Core.Helpers;
using Engine.Animation;

namespace TrainCore.Animations;

/// <summary>Turns the wheels and rods in step with the train's speed.</summary>
public sealed class TrainAnimationController : Component
{
    [Serialized]
    private AnimationPlayer animationComponent = null!;

    [Serialized]
    private Clip trainMoveAnimation = null!;

    /// <summary>The clip's speed when the train stands (x) and when it cruises (y).</summary>
    [Serialized]
    private Vector2 trainMoveAnimationSpeedMinMax;

    private BoundMotion _moveState = null!;

    public void Init()
    {
        _moveState = animationComponent.Play(trainMoveAnimation);
        SetAnimationSpeed(0f);
    }

    public void SetAnimationSpeed(float normalizedValue) =>
        _moveState.Speed = normalizedValue.Remap(
            0f,
            1f,
            trainMoveAnimationSpeedMinMax.X,
            trainMoveAnimationSpeedMinMax.Y
        );
}
