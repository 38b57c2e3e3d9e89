namespace Characters.Tools;

/// <summary>Looks up the data of a tool.</summary>
public interface ICharacterToolsDataProvider
{
    Task InitializeAsync();

    CharacterToolStaticData GetToolData(ToolType toolType);
}
