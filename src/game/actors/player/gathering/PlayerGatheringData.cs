using Interactions.Scanners;

namespace Characters.Player;

/// <summary>The reach and pace of the player's gathering.</summary>
public sealed class PlayerGatheringData
{
    public AreaScannerData ResourcesScannerData = null!;

    /// <summary>Seconds between swings; keep it longer than the time to the clip's hit.</summary>
    public float GatheringCooldownTime;
}
