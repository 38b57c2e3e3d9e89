using Debugging;
using Engine.DebugConsole;
using Game.Tests.Support;
using GameResources;
using GameResources.Data;

namespace Game.Tests.Actors;

public sealed class DebugPanelTests
{
    [Fact]
    public void The_console_lists_the_six_entries_in_order()
    {
        using var loop = new TestLoop();

        DebugPanelOptions.Register();

        var options = OptionsConsole.Current.Options;
        Assert.Equal(["<", "ResourceType", ">", "Count:", "Add", "Remove"], options.Select(option => option.Name));
        Assert.All(options, option => Assert.Equal("AddResource", option.Category));
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_the_last_resource()
    {
        using var loop = new TestLoop();
        var panel = DebugPanelOptions.Current;
        var announced = new List<GameResourceId>();
        panel.PropertyChanged += (_, _) => announced.Add(panel.ResourceType);

        panel.ChangeResourceEnumToLeft();
        for (var press = 0; press < 9; press++)
        {
            panel.ChangeResourceEnumToRight();
        }

        Assert.Equal([GameResourceId.Wood, GameResourceId.Mushroom], announced[..2]);
        Assert.Equal([GameResourceId.Bone, GameResourceId.Bone], announced[^2..]);
    }

    [Fact]
    public void Only_a_count_above_zero_is_added_or_removed()
    {
        using var loop = new TestLoop();
        var inventory = LevelShell.Install().Resolve<IPlayerGameResourceInventory>();
        var panel = DebugPanelOptions.Current;

        panel.SelectedResourceCount = 5;
        panel.AddSelectedResources();
        panel.SelectedResourceCount = -3;
        panel.AddSelectedResources();
        Assert.Equal(5, inventory.GetResourceCount(GameResourceId.Wood));

        panel.SelectedResourceCount = 7;
        panel.RemoveSelectedResources();
        Assert.Equal(-2, inventory.GetResourceCount(GameResourceId.Wood));
    }
}
