using OVGameSettings.GameSettings;

/// <summary>Hands the publisher services layer this game's default settings document.</summary>
public sealed class ProjectGameSettingsInterface : GameSettingsInterface
{
    [Serialized]
    private ProjectGameSettingsScriptable? m_projectGameSettingsScriptable;

    public override GameSettings? GetGameSettings() => m_projectGameSettingsScriptable?.gameSettings;
}
