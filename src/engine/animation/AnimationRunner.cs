using Engine.Cameras;

namespace Engine.Animation;

/// <summary>Advances, once a frame, the animation players that have something left to move.</summary>
internal sealed class AnimationRunner : FrameSystem
{
    public override FramePhase Phase => FramePhase.Animation;

    public Roster<AnimationPlayer> Players { get; } = new();

    public override void Run()
    {
        var (seconds, view) = (Clock.Delta, Camera.MainView);
        foreach (var player in Players)
        {
            player.Advance(seconds, view);
        }
    }
}
