namespace Engine.Loop;

/// <summary>A pass that visits its members in the order in which they joined; one that fails holds up no other.</summary>
public abstract class RosterPass<T> : FramePass
    where T : class
{
    public Roster<T> Members { get; } = new();

    public sealed override void Run()
    {
        Prepare();
        foreach (var member in Members)
        {
            try
            {
                Visit(member);
            }
            catch (Exception exception)
            {
                Guarded.Report(exception);
            }
        }
    }

    /// <summary>Works out once what every visit of this frame needs.</summary>
    protected virtual void Prepare() { }

    protected abstract void Visit(T member);
}
