/*
 * Plays the game with a steered player and checks that the leg animation fits the movement. One
 * test measures how far a foot slides while it is on the ground, the other how far a leg swings
 * during a fight. Both steer through Hand before each step and read the pose from the named bones
 * after it.
 */
using Autopilot.Playing;
using Characters.Enemies;
using Characters.Player;
using Game.Tests.Support;

namespace Game.Tests.Actors;

public sealed class PlayerAnimationTests
{
    /// <summary>The middle of a boot's sole, seen from its knee.</summary>
    private static readonly Vector3 Sole = new(0, -0.33f, 0);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_foot_on_the_ground_stays_nearly_still(float deflection)
    {
        using var game = TestGame.InLevel();
        var player = game.Level.Player.Transform;
        var shin = player.FindDescendant("ShinR")!;
        player.Position = new(-5, 0, 0);
        float travelled = 0;
        float slid = 0;

        for (var frame = 0; frame < 90; frame++)
        {
            // Both places are taken before the step, so that the same frame's movement of body and
            // foot can be compared.
            var (body, foot) = (player.Position, shin.ToWorld(Sole));
            Hand.Steer(Vectors.Right * deflection);
            game.Run.Step();
            // The first 21 frames are left out while the walk gets going, and a sole at 0.06 or
            // higher counts as lifted.
            if (frame > 20 && foot.Y < 0.06f)
            {
                travelled += player.Position.X - body.X;
                slid += shin.ToWorld(Sole).X - foot.X;
            }
        }

        // The slide is summed with its sign, so small slips forwards and backwards cancel out, and
        // the rest may be at most a fifth of the way walked.
        Assert.True(MathF.Abs(slid) < 0.2f * travelled, $"It slid {slid} while the body went {travelled}.");
    }

    [Fact]
    public void The_legs_keep_running_under_a_swing_even_backwards()
    {
        using var game = TestGame.InLevel();
        var player = game.Level.Player;
        var leg = player.Transform.FindDescendant("LegR")!;
        player.Transform.Position = Vector3.Zero;
        var enemy = game
            .Level.Get<IEnemiesFactory>()
            .CreateEnemy(EnemyId.BallMonster, Vectors.Forward, Quaternion.Identity);
        game.RunUntil(player.StateMachine.IsInState<PlayerCharacterFightingState>);
        float stride = 0;

        // The player is steered away from the enemy for the whole fight, and the widest angle of
        // the leg from its rest pose is kept.
        while (player.StateMachine.IsInState<PlayerCharacterFightingState>())
        {
            Hand.Steer(-Vectors.Forward);
            game.Run.Step();
            stride = MathF.Max(stride, Rotations.Angle(Quaternion.Identity, leg.LocalRotation));
        }

        // A dead enemy shows that the fight ended with a kill and not because the player walked
        // out of it.
        Assert.True(enemy.Health.IsDead);
        Assert.InRange(stride, 30, 90);
    }
}
