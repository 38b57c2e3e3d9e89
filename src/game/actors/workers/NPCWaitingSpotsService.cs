namespace Characters.NPC;

/// <summary>Hands out the places where helped workers wait to be hired, each one once.</summary>
public sealed class NPCWaitingSpotsService : Component
{
    /// <summary>At least one for every worker in the level.</summary>
    [Serialized]
    private Transform[] _spots = [];

    private int _currentSpotIndex = -1;

    public Transform GetSpot() => _spots[++_currentSpotIndex];
}
