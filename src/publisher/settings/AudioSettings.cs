namespace OVGameSettings.GameSettings;

/// <summary>Whether music and sound effects start switched on.</summary>
public sealed class AudioSettings
{
    public bool music;
    public bool soundEffects;
}
