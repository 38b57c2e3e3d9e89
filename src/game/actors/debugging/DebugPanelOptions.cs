using System.ComponentModel;
using Engine.DebugConsole;
using GameResources;
using GameResources.Data;
using LevelFlow;
using LevelFlow.States;

namespace Debugging;

/// <summary>The debug console's panel for adding resources to the player's inventory and taking them away.</summary>
public sealed class DebugPanelOptions : INotifyPropertyChanged
{
    private const string CATEGORY = "AddResource";

    public event DebugPanelPropertyChanged? PropertyChanged;

    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => InterfacePropertyChangedEventHandler += value;
        remove => InterfacePropertyChangedEventHandler -= value;
    }

    private event PropertyChangedEventHandler? InterfacePropertyChangedEventHandler;

    public static DebugPanelOptions Current => MainLoop.Current.Service<DebugPanelOptions>();

    [Category(CATEGORY), Sort(1)]
    public GameResourceId ResourceType { get; private set; } = GameResourceId.Wood;

    [Category(CATEGORY), Sort(3), DisplayName("Count:"), NumberRange(0, int.MaxValue)]
    public int SelectedResourceCount { get; set; }

    /// <summary>
    /// The inventory of a level that is being played, or null at the character choice, while a level loads and once it
    /// is complete.
    /// </summary>
    /// <remarks>Looked up at each use, because the panel outlives the levels.</remarks>
    private static IPlayerGameResourceInventory? InventoryInPlay
    {
        get
        {
            var level = Scene.Active.Container;
            return
                level.TryResolve<LevelStateMachine>(out var flow)
                && flow.CurrentState is not (null or LevelStartupState or LoadLevelProgressState or LevelCompleteState)
                && level.TryResolve<IPlayerGameResourceInventory>(out var inventory)
                ? inventory
                : null;
        }
    }

    public static void Register() => OptionsConsole.Current.Register(Current);

    [Category(CATEGORY), Sort(0), DisplayName("<")]
    public void ChangeResourceEnumToLeft() => StepResource(-1);

    [Category(CATEGORY), Sort(2), DisplayName(">")]
    public void ChangeResourceEnumToRight() => StepResource(1);

    [Category(CATEGORY), Sort(4), DisplayName("Add")]
    public void AddSelectedResources()
    {
        // The inventory stops a count at the largest that the save keeps.
        if (SelectedResourceCount > 0 && InventoryInPlay is { } inventory)
        {
            inventory.Add(ResourceType, SelectedResourceCount);
        }
    }

    [Category(CATEGORY), Sort(5), DisplayName("Remove")]
    public void RemoveSelectedResources()
    {
        // Taking more than is carried takes what there is, so that a count never goes below zero.
        if (InventoryInPlay is { } inventory)
        {
            var taken = Math.Min(SelectedResourceCount, inventory.GetResourceCount(ResourceType));
            if (taken > 0)
            {
                inventory.Remove(ResourceType, taken);
            }
        }
    }

    private void StepResource(int step)
    {
        var last = Enum.GetValues<GameResourceId>().Length - 1;
        ResourceType = (GameResourceId)Math.Clamp((int)ResourceType + step, (int)GameResourceId.Wood, last);
        OnPropertyChanged(nameof(ResourceType));
    }

    private void OnPropertyChanged(string propertyName)
    {
        PropertyChanged?.Invoke(this, propertyName);
        InterfacePropertyChangedEventHandler?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    /// <summary>The caption of an entry.</summary>
    public sealed class DisplayNameAttribute(string name) : OptionNameAttribute(name);

    /// <summary>The place of an entry within its category, lowest first.</summary>
    public sealed class SortAttribute(int priority) : OptionOrderAttribute(priority);

    /// <summary>How much one press changes a number.</summary>
    public sealed class IncrementAttribute(double increment) : OptionStepAttribute(increment);

    /// <summary>The limits of a number.</summary>
    public sealed class NumberRangeAttribute(double min, double max) : OptionRangeAttribute(min, max);
}
