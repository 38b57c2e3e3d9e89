namespace OVGameSettings.GameSettings;

/// <summary>The base of the asset in which a game keeps its default settings document.</summary>
public abstract class GameSettingsScriptableBase : Asset;
