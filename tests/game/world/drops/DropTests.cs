/*
 * Flies one drop to a target and then initializes it again, once for each of three movements; all
 * three components sit on the drop, and the row picks the one its movement field refers to.
 */
using GameResources.Drops;

namespace Game.Tests.Worlds;

public sealed class DropTests
{
    [Theory]
    [InlineData("DropMoveJump")]
    [InlineData("DropMoveTowardsWithScale")]
    [InlineData("CurvedDropMovementWithScale")]
    public void A_reused_drop_starts_from_the_look_of_its_template_with_no_tween_left_over(string movement)
    {
        using var loop = new TestLoop();
        var drop = loop.Copy(
                $$"""
                components:
                  GameResourceTileUnlockerDrop: { resourceIcon: Icon, displayer: ., movement: .:{{movement}} }
                  SimpleDisplayer: { content: Icon }
                  DropMoveJump:
                    { bounceTransform: Icon, jumpDuration: 0.3, jumpCurve: { 0: 0, 1: 1 }, shakeStrength: 3, shakeDurationIn: 1 }
                  DropMoveTowardsWithScale: { scaleTarget: Icon, moveDuration: 0.3, scaleDuration: 0.3 }
                  CurvedDropMovementWithScale: { scaleTarget: ., moveDuration: 0.3, scaleDuration: 0.3 }
                children: [{ name: Icon, scale: 2, components: { UIRect: {}, Image: {} } }]
                """
            )
            .Get<GameResourceTileUnlockerDrop>();
        var icon = drop.Transform.FindDescendant("Icon")!;
        var (target, landings) = (new Vector3(4, 1, 0), 0);

        drop.Initialize();
        drop.Drop(target, () => landings++);
        // Twice the 0.3 set for the jump, move and scale durations, so the landing callback must
        // have run by now.
        loop.Run(0.6f);
        Assert.Equal(1, landings);
        Assert.Equal(0, Vector3.Distance(target, drop.Transform.Position), 0.001f);
        // Without a changed scale here, the final check would prove nothing. World scale also
        // reveals scaling of the root, which CurvedDropMovementWithScale targets.
        Assert.NotEqual(new Vector3(2), icon.WorldScale);

        drop.Initialize();
        // No second Drop is made, so a leftover tween would show up during this run.
        loop.Run(1);
        Assert.Equal(new Vector3(2), icon.WorldScale);
        Assert.True(icon.SceneObject.IsActiveInHierarchy);
    }
}
