namespace Core.SceneLoading;

/// <summary>Names one scene of the game.</summary>
public sealed class SceneStaticData : Asset
{
    public AssetReference SceneAsset = null!;
}
