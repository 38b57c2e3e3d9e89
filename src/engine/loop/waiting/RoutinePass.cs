namespace Engine.Loop;

/// <summary>Resumes the timed routines once a frame.</summary>
internal sealed class RoutinePass : RosterPass<Routine>
{
    public override FramePhase Phase => FramePhase.Routines;

    public FrameClock Clock { get; } = MainLoop.Current.Clock;

    protected override void Visit(Routine routine) => routine.ResumeIfDue();
}
