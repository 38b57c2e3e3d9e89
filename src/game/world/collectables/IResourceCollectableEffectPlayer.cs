namespace GameResources.Collectables;

/// <summary>Plays what is seen when a collectable is hit.</summary>
public interface IResourceCollectableEffectPlayer
{
    void PlayCollectingEffect();
}
