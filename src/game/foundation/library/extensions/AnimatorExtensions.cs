using Engine.Animation;

namespace Quarn.UUtils.Extensions;

/// <summary>Operations on parameter animators and the overrides of their clips.</summary>
public static class AnimatorExtensions
{
    /// <summary>Switches the current flag off and the next one on, so that one is on at a time.</summary>
    public static void SetBoolState(this ParameterAnimator animator, ref int currentStateHash, int nextStateHash)
    {
        animator.SetBool(currentStateHash, false);
        currentStateHash = nextStateHash;
        animator.SetBool(currentStateHash, true);
    }

    /// <summary>Gives the animator an override of its graph, and returns it.</summary>
    public static GraphOverride CreateOverrideController(this ParameterAnimator animator)
    {
        var controller = new GraphOverride(
            animator.Graph ?? throw new InvalidOperationException($"{animator.Name} has no graph.")
        );
        animator.Graph = controller;
        return controller;
    }

    /// <summary>Has <paramref name="clip"/> stand in for the base graph's clip of that index.</summary>
    public static void OverrideAnimation(this GraphOverride controller, int index, Clip clip) =>
        controller.Replace(controller.Base.Clips[index].Name, clip);

    public static void OverrideAnimations(this GraphOverride controller, Clip[] clips)
    {
        foreach (var index in Enumerable.Range(0, controller.Clips.Count))
        {
            controller.OverrideAnimation(index, clips[index]);
        }
    }

    public static void PrintAnimationsNamesToConsole(this GraphOverride controller)
    {
        foreach (var (index, clip) in controller.Base.Clips.Index())
        {
            Log.Info($"<color=yellow>name = {clip.Name}, index = {index} </color>");
        }
    }
}
