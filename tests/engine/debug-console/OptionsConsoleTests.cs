/*
 * Works the options console as a player would, with key presses and clicks found by label text,
 * and reads the outcome from the drawn labels or from the registered object. OpenConsole loads the
 * console's content, registers a new Purse and presses F1. Purse supplies the cases: a ranged
 * number, a read-only total, an action that changes it and one that throws.
 */
using System.ComponentModel;
using Engine.DebugConsole;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.DebugConsole;

public sealed class OptionsConsoleTests
{
    [Fact]
    public void F1_lists_the_options_by_category_and_order_and_follows_what_they_announce()
    {
        using var loop = new TestLoop();
        var purse = OpenConsole(loop);
        // Total has no order and comes before Count (1) and Add (2); Spill has no category and
        // falls under General. Total has a private setter and gets no - and + labels.
        Assert.Equal(["Coins", "Total", "0", "Count:", "-", "1", "+", "Add", "General", "Spill"], Texts().Skip(1));

        purse.Add();
        // Without Skip(1), index 3 is the value of Total, which Add raised from 0 to 1.
        Assert.Equal("1", Texts()[3]);

        Press(loop, Key.F1);
        Assert.Empty(Texts());
    }

    [Fact]
    public void A_number_is_stepped_or_typed_within_its_range_and_an_action_sees_it()
    {
        using var loop = new TestLoop();
        var purse = OpenConsole(loop);

        Click(loop, "+");
        Assert.Equal(6, purse.Count);

        // The x is dropped and 427 is held to the top of the range, 99. The typed text stays 427,
        // so Backspace leaves 42, not 9, and Add puts that into Total.
        Click(loop, "6");
        "4x27".ToList().ForEach(Controls.Current.Type);
        loop.Step();
        Assert.Equal(99, purse.Count);

        Press(loop, Key.Backspace);
        Click(loop, "Add");
        Assert.Equal(42, purse.Total);

        // A whole number that cannot go below zero takes neither a minus sign nor a point.
        Press(loop, Key.Enter);
        Click(loop, "+");
        Click(loop, "47");
        "-3.5".ToList().ForEach(Controls.Current.Type);
        loop.Step();
        Assert.Contains("35", Texts());
        Assert.Equal(35, purse.Count);
    }

    [Fact]
    public void An_action_that_fails_is_logged_and_leaves_the_console_working()
    {
        using var loop = new TestLoop();
        var purse = OpenConsole(loop);

        Click(loop, "Spill");
        Click(loop, "Add");

        Assert.Contains("hole", Assert.Single(loop.TakeErrors()));
        Assert.Equal(1, purse.Total);
    }

    private static Purse OpenConsole(TestLoop loop)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "console-content");
        foreach (var file in Directory.EnumerateFiles(content, "*.yaml", SearchOption.AllDirectories))
        {
            loop.Write(Path.ChangeExtension(Path.GetRelativePath(content, file), null), File.ReadAllText(file));
        }

        var purse = new Purse();
        OptionsConsole.Current.Register(purse);
        Press(loop, Key.F1);
        return purse;
    }

    private static IEnumerable<Label> Labels() =>
        new DrawOrder().Collect().Select(shown => shown.Component).OfType<Label>();

    private static List<string> Texts() => [.. Labels().Select(label => label.Text)];

    /// <summary>
    /// Single throws unless exactly one label shows the text, so a clicked text must be unique at
    /// that moment.
    /// </summary>
    private static void Click(TestLoop loop, string text) => loop.Click(Labels().Single(label => label.Text == text));

    private static void Press(TestLoop loop, Key key)
    {
        // Down and up both arrive before the step, so the frame must notice a key that is already
        // released.
        Controls.Current.SetKey(key, true);
        Controls.Current.SetKey(key, false);
        loop.Step();
    }

    private sealed class Purse : INotifyPropertyChanged
    {
        public event PropertyChangedEventHandler? PropertyChanged;

        [Category("Coins"), OptionName("Count:"), OptionOrder(1), OptionStep(5), OptionRange(0, 99)]
        public int Count { get; set; } = 1;

        [Category("Coins")]
        public int Total { get; private set; }

        public void Spill() => throw new InvalidOperationException("There is a hole in it.");

        [Category("Coins"), OptionOrder(2)]
        public void Add()
        {
            Total += Count;
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(Total)));
        }
    }
}
