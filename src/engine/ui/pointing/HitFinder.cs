namespace Engine.UI;

/// <summary>Finds the graphics and pointer targets that are shown at a pixel.</summary>
internal sealed class HitFinder
{
    private readonly DrawOrder _order = new();

    /// <summary>Fills <paramref name="results"/>, nearest first.</summary>
    public void Find(Vector2 pixel, List<Component> results)
    {
        results.Clear();
        var elements = _order.Collect();
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (element.Rect.Covers(pixel) && element.Window?.Covers(pixel) != false)
            {
                results.Add(element.Component);
            }
        }
    }
}
