/*
 * Builds a small pier from a template and checks that an arm linked to the lever's handle stays
 * level until the push, then turns by the same angle.
 */
using Quests.LeverQuest;

namespace Game.Tests.Questing;

/// <summary>The lever and what is linked to it.</summary>
public sealed class LeverTests
{
    [Fact]
    public void A_linked_arm_rests_until_the_lever_is_pushed_and_then_turns_as_far()
    {
        using var loop = new TestLoop();
        var pier = loop.Copy(
            """
            components:
              Lever: { pushTransform: Handle, pushedRotation: [-30, 0, 0], pushDuration: 0.5, startPoint: . }
            children:
              - { name: Handle, rotation: [30, 0, 0] }
              - { name: Arm, components: { Linkage: { driver: Handle, axis: [0, 0, 1] } } }
            """
        );
        var arm = pier.FindInChildren<Linkage>()!.Transform;

        loop.Step();
        Assert.Equal(0, arm.Right.Y, 0.01f);

        pier.Get<Lever>().Push();
        loop.Run(1);
        // The handle goes from 30 to -30 degrees, a turn of 60. The push lasts 0.5 seconds, so one
        // second covers it.
        Assert.Equal(60, arm.LocalRotation.ToEuler().Z, 0.1f);
    }
}
