using Quarn.Displayers;

namespace Quarn.Widgets;

/// <summary>A base for panels that are shown and hidden by the displayer beside them.</summary>
public class BaseUIBehaviour : Component
{
    private bool _initialized;

    public BaseDisplayer? Displayer { get; private set; }

    public virtual void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        Displayer = Find<BaseDisplayer>();
    }
}
