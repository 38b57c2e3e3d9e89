/*
 * Walks a character over a flat floor and measures how far it gets in each second of 60 frames.
 * The scene is built by hand: movement data in the container, a floor, and a body with
 * CharacterMovement. The test then calls the movement and rotation ticks itself after each step.
 */
using Characters.Movement;

namespace Game.Tests.Actors;

public sealed class CharacterMovementTests
{
    /// <summary>
    /// Full deflection gives 6 a second, and 0.7 gives 0.7 * 0.7 * 6 = 2.94. For 0.2 the square
    /// would give only 0.24, but 1.5 is expected, a quarter of full speed.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.5f)]
    [InlineData(0.7f, 2.94f)]
    [InlineData(1f, 6f)]
    public void Speed_grows_with_the_square_of_the_deflection_and_a_released_stick_glides_to_a_stop(
        float deflection,
        float speed
    )
    {
        using var loop = new TestLoop();
        Scene.Active.Container.BindInstance(
            new CharacterMovementData
            {
                MoveSpeed = 300,
                MoveAccelerationSpeed = 5,
                TurnSpeed = 10,
            }
        );
        // A box 1 high around y = -0.5 has its top at y = 0, where the body stands.
        loop.Copy("components: { BoxCollider: { size: [100, 1, 100], center: [0, -0.5, 0] } }");
        var movement = loop.Copy(
                "components: { WalkingBody: { center: [0, 1, 0] }, CharacterMovement: { characterController: . } }"
            )
            .Get<CharacterMovement>();

        // The first second is for speeding up and is not measured; the next one runs at a steady
        // speed.
        WalkForASecond(deflection);
        Assert.Equal(speed, WalkForASecond(deflection), 0.05f);
        Assert.Equal(speed / 6, movement.LocalMoveDirection.Z, 0.01f);
        Assert.InRange(WalkForASecond(null), speed * 0.05f, speed * 0.2f);
        Assert.Equal(0, WalkForASecond(null), 0.001f);

        float WalkForASecond(float? stick)
        {
            var start = movement.Transform.Position.X;
            for (var frame = 0; frame < 60; frame++)
            {
                loop.Step();
                // A released stick means that SetMoveInput is not called at all, so input from an
                // earlier frame must not last.
                if (stick is { } held)
                {
                    movement.SetMoveInput(Vectors.Right * held);
                }

                movement.MovementTick();
                movement.RotationTick();
            }

            return movement.Transform.Position.X - start;
        }
    }
}
