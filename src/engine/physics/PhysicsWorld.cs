namespace Engine.Physics;

/// <summary>The enabled colliders of one main loop, and the bodies that set off triggers at each fixed step.</summary>
internal sealed class PhysicsWorld : FramePass
{
    private readonly List<Collider> _nearby = new(64);

    public static PhysicsWorld Current => MainLoop.Current.Service<PhysicsWorld>();

    public override FramePhase Phase => FramePhase.FixedStep;

    public VolumeIndex Colliders { get; } = new();

    public List<WalkingBody> Bodies { get; } = [];

    public TriggerOverlaps Overlaps { get; } = new();

    /// <summary>The colliders whose bounds meet the given ones, valid until the next call.</summary>
    public List<Collider> Within(Bounds bounds)
    {
        Colliders.Collect(bounds, _nearby);
        return _nearby;
    }

    public override void Run()
    {
        Colliders.Refresh();
        foreach (var body in Bodies)
        {
            foreach (var collider in Within(body.Bounds))
            {
                if (collider.IsTrigger && body.Touches(collider))
                {
                    Overlaps.Note(collider, body);
                }
            }
        }

        Overlaps.ReportChanges();
    }
}
