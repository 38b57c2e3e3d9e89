using Interactions.Scanners;

namespace Characters.Player;

/// <summary>The reach and pace of the player's attack.</summary>
public sealed class PlayerAttackData
{
    public AreaScannerData ScannerData = null!;

    /// <summary>Seconds between swings; keep it longer than the time to the clip's hit.</summary>
    public float Cooldown;

    /// <summary>Has no effect: every hit takes one point of health.</summary>
    public float Damage;
}
