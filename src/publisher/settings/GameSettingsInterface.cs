namespace OVGameSettings.GameSettings;

/// <summary>The component through which a game hands the layer its default settings document.</summary>
public abstract class GameSettingsInterface : Component
{
    public abstract GameSettings? GetGameSettings();
}
