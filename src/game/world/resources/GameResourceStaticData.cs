namespace GameResources.Data;

/// <summary>How one kind of resource is pictured.</summary>
public sealed class GameResourceStaticData : Asset
{
    public GameResourceId Id;

    public AssetReference IconSprite = null!;
}
