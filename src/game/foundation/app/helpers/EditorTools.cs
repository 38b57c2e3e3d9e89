namespace Core.Helpers;

/// <summary>Searches that only an authoring tool can answer; the running game is not one.</summary>
public static class EditorTools
{
    /// <summary>Always null in the game, which finds its assets by label.</summary>
    public static List<T>? FindAssetsByType<T>()
        where T : Asset => null;
}
