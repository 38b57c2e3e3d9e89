namespace Characters.Tools;

/// <summary>Makes a tool, ready to be put in a hand.</summary>
public interface ICharacterToolsFactory
{
    Task<CharacterTool> CreateTool(ToolType toolType);
}
