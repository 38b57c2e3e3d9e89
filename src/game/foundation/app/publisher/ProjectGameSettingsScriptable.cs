using OVGameSettings.GameSettings;

/// <summary>The asset that holds this game's default settings document.</summary>
public sealed class ProjectGameSettingsScriptable : GameSettingsScriptableBase
{
    public ProjectGameSettings gameSettings = new();
}
