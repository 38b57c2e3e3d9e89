namespace Engine.UI;

/// <summary>Answers, on a scene's behalf, what interface lies under a point of the screen.</summary>
public sealed class PointerDispatcher : Component
{
    private readonly HitFinder _finder = new();

    /// <summary>Of the live dispatchers, the one that was enabled first.</summary>
    public static PointerDispatcher? Current => Live.Count > 0 ? Live[0] : null;

    private static List<PointerDispatcher> Live => MainLoop.Current.Service<Registry>().Live;

    /// <summary>Fills <paramref name="results"/> with the graphics and pointer targets at a pixel, nearest first.</summary>
    public void HitsAt(Vector2 pixel, List<Component> results) => _finder.Find(pixel, results);

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    private sealed class Registry
    {
        public List<PointerDispatcher> Live { get; } = [];
    }
}
