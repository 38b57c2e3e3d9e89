using Engine.UI;

namespace Core.UI;

/// <summary>Removes a scene's pointer dispatcher when another one is already at work.</summary>
public sealed class EventSystemAutoDestroyer : Component
{
    [Serialized]
    private PointerDispatcher _eventSystem = null!;

    protected override void OnFirstFrame()
    {
        if (PointerDispatcher.Current is { } current && current != _eventSystem)
        {
            SceneObject.Destroy();
        }
    }
}
