namespace Characters.Tools;

/// <summary>Puts one tool at a time in a character's hand.</summary>
public interface IToolEquipper
{
    CharacterTool? EquippedTool { get; }

    void Initialize();

    void EquipTool(ToolType toolType);

    void UnEquipTool();
}
