/*
 * Covers replacing clips through an override controller and switching between bool states whose
 * current id the caller holds.
 */
using Engine.Animation;
using Quarn.UUtils.Extensions;

namespace Game.Tests.Foundation;

/// <summary>Switching an animator's states and exchanging its clips.</summary>
public sealed class AnimatorExtensionTests
{
    [Fact]
    public void Overriding_exchanges_clips_by_index_and_leaves_the_shared_graph_alone()
    {
        // The clips must be written and loaded under the same paths the graph names, because the
        // last assertion compares them with the base graph's own clips.
        using var loop = new TestLoop();
        string[] names = ["idle", "walk", "doze", "limp"];
        var clips = Array.ConvertAll(
            names,
            name => ContentLibrary.Current.Load<Clip>(loop.Write($"clips/{name}", "length: 1"))
        );
        var animator = loop.Copy(
                "components: { ParameterAnimator: { graph: { default: clips/idle, states: { Walk: clips/walk } } } }"
            )
            .Get<ParameterAnimator>();

        var controller = animator.CreateOverrideController();
        controller.OverrideAnimations(clips[2..]);

        // Replacement goes by position, default state first: doze takes the place of idle and limp
        // that of walk, while the base keeps the old pair.
        Assert.Equal(clips[2..], animator.Graph!.Clips);
        Assert.Equal(clips[..2], controller.Base.Clips);
    }

    [Fact]
    public void One_bool_state_is_on_at_a_time()
    {
        using var loop = new TestLoop();
        var animator = new SceneObject("Actor").Add<ParameterAnimator>();
        var current = 0;

        // The ref variable remembers which bool is on, so the second call can clear 1 before 2
        // counts as the only one.
        animator.SetBoolState(ref current, 1);
        animator.SetBoolState(ref current, 2);

        Assert.Equal((false, true), (animator.GetBool(1), animator.GetBool(2)));
    }
}
