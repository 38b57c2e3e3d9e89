namespace GameResources.Collectables;

/// <summary>Shows how much is left in a collectable.</summary>
public interface ICollectableProgressDisplayer
{
    void Initialize();

    /// <summary>From 0, empty, to 1, full.</summary>
    void SetProgress(float progress);
}
