using Interactions.Scanners;

namespace GameResources.Collectables;

/// <summary>Finds the collectables in reach and swings at them.</summary>
public interface IResourcesGatherer
{
    IScanner Scanner { get; }

    /// <summary>Whether a swing is playing.</summary>
    bool IsInAction { get; }

    void Initialize();

    void UpdateSearch();

    void UpdateGathering();

    void StartGathering();

    void StopGathering();
}
