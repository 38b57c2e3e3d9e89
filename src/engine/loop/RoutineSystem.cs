/*
 * Walks the roster in joining order and leaves each routine to judge whether its pause is over.
 */
namespace Engine.Loop;

/// <summary>Resumes the timed routines once a frame.</summary>
internal sealed class RoutineSystem : FrameSystem
{
    public override FramePhase Phase => FramePhase.Routines;

    public FrameClock Clock { get; } = MainLoop.Current.Clock;

    public Roster<Routine> Running { get; } = new();

    public override void Run()
    {
        // A routine added during this walk is first visited in the next one.
        foreach (var routine in Running)
        {
            routine.ResumeIfDue();
        }
    }
}
