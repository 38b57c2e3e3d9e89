namespace Quarn.Displayers;

/// <summary>A displayer that is set up only once and may start out hidden.</summary>
public abstract class StandardDisplayer : BaseDisplayer
{
    /// <summary>Whether the content is hidden as soon as the displayer is initialised.</summary>
    [Serialized]
    private bool _hideOnInit;

    private bool _initialized;

    public sealed override void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        SetUp();
        if (_hideOnInit)
        {
            HideImmediate();
        }
    }

    /// <summary>Runs once, while the content still looks as it was authored.</summary>
    protected virtual void SetUp() { }
}
