/*
 * Starts the creation of three tools, attaches each to the right hand as it arrives and keeps it
 * by type. EquipTool then only swaps which one is shown and gives its swing clip to the animator,
 * so a switch creates nothing.
 */
using Characters.Player;
using Engine.Injection;

namespace Characters.Tools;

/// <summary>Keeps all of the player's tools hidden in the right hand, and shows the one in use.</summary>
public sealed class ToolEquipper : Component, IToolEquipper
{
    private readonly Dictionary<ToolType, CharacterTool> _currentTools = [];
    private CharacterTransformsHolder _transformsHolder = null!;
    private ICharacterToolsFactory _toolsFactory = null!;
    private PlayerAnimator _playerAnimator = null!;

    public CharacterTool? EquippedTool { get; private set; }

    [Inject]
    public void Construct(HumanCharacter model, ICharacterToolsFactory toolsFactory, PlayerAnimator playerAnimator)
    {
        _transformsHolder = model.TransformsHolder;
        _toolsFactory = toolsFactory;
        _playerAnimator = playerAnimator;
    }

    public void Initialize()
    {
        // None of these is awaited, so Initialize can return before the tools exist; a type can be
        // equipped only once its own AddTool has stored it.
        AddTool(ToolType.Cutting).Forget();
        AddTool(ToolType.Mining).Forget();
        AddTool(ToolType.Attacking).Forget();
    }

    public void EquipTool(ToolType toolType)
    {
        // Puts the previous tool away first, so that at most one is in use.
        UnEquipTool();
        EquippedTool = _currentTools[toolType];
        _playerAnimator.SetActionClip(EquippedTool.UseClip);
        EquippedTool.ToolDisplayer.Show();
    }

    public void UnEquipTool()
    {
        EquippedTool?.ToolDisplayer.Hide();
        EquippedTool = null;
    }

    private async Task AddTool(ToolType toolType)
    {
        var hand = _transformsHolder.GetTransform(TransformPointType.ToolRightHolder);
        var tool = await _toolsFactory.CreateTool(toolType);
        _currentTools.Add(toolType, tool);
        tool.Transform.SetParent(hand, keepWorldPose: false);

        var effect = tool.ToolEffect.Transform;
        // The effect hangs from its own attach point and not from the tool, so it does not shrink
        // when the tool is scaled away.
        effect.SetParent(_transformsHolder.GetTransform(TransformPointType.ToolEffectsHolder));
        effect.LocalPosition = Vector3.Zero;
    }
}
