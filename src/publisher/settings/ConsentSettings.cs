namespace OVGameSettings.GameSettings;

/// <summary>Whether the player must be asked for consent, which is not so while no data leaves the machine.</summary>
public sealed class ConsentSettings
{
    public bool isConsentRequired;
}
