using Core.UI;
using Engine.UI;

namespace Game.Tests.Foundation;

public sealed class DynamicLayoutTests
{
    [Theory]
    [InlineData("0A 0B 0C 0D", "DCBA")]
    [InlineData("0C 0B 0A 0N -B", "NA.C")]
    [InlineData("0C 0B 0A 0N -B 0X", "XNAC")]
    [InlineData("5A", "..A")]
    [InlineData("0A 2C 2X", "A.XC")]
    [InlineData("0A 0B 0C 0D -D -B 1X", ".XCA")]
    public void An_insert_shifts_elements_towards_the_first_free_slot(string steps, string slots)
    {
        using var loop = new TestLoop();
        var layout = Make(loop);
        var elements = new Dictionary<char, SceneObject>();

        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '-')
            {
                layout.RemoveElement(elements[step[1]]);
            }
            else
            {
                layout.InsertElement(step[0] - '0', elements[step[1]] = Element(loop, step[1]));
            }
        }

        Assert.Equal(slots, Slots(layout));
        var counted = Enumerable.Range(0, layout.ElementsCount).Select(index => layout[index].Name);
        Assert.Equal(slots.Replace(".", ""), string.Concat(counted));
    }

    [Fact]
    public void A_pushed_element_glides_to_its_new_slot()
    {
        using var loop = new TestLoop();
        var layout = Make(loop);
        var first = Element(loop, 'A').Get<UIRect>();
        layout.InsertElement(0, first.SceneObject);
        layout.RefreshLayout();
        loop.Run(1);
        var start = first.ScreenCenter.X;

        layout.InsertElement(0, Element(loop, 'B'));
        layout.RefreshLayout();
        loop.Run(0.25f);
        Assert.Equal(start + 50 * first.UnitSize, first.ScreenCenter.X, 3f);

        loop.Run(0.5f);
        Assert.Equal(start + 100 * first.UnitSize, first.ScreenCenter.X, 0.01f);
    }

    [Fact]
    public void Appending_closes_the_gaps_and_a_destroyed_element_frees_its_slot()
    {
        using var loop = new TestLoop();
        var layout = Make(loop);
        layout.AddElements([Element(loop, 'A'), Element(loop, 'B'), Element(loop, 'C')]);
        layout[0].Destroy();
        loop.Step();

        layout.AddElements([]);

        Assert.Equal("BC.", Slots(layout));
        Assert.Equal([true, true, false], layout.Transform.Children.Select(slot => slot.SceneObject.Active));
    }

    private static string Slots(DynamicLayoutUI layout) =>
        string.Concat(
            layout.FindAllInChildren<DynamicLayoutItemHolder>(true).Select(slot => slot.PlacedElement?.Name ?? ".")
        );

    private static SceneObject Element(TestLoop loop, char name) =>
        loop.Copy($$"""{ name: {{name}}, components: { UIRect: { size: 100 } } }""");

    private static DynamicLayoutUI Make(TestLoop loop)
    {
        loop.Write(
            "templates/slot",
            "components: { UIRect: { size: 100 }, DynamicLayoutItemHolder: { rectTransform: . } }"
        );
        var canvas = loop.Copy(
            """
            components: { Canvas: {} }
            children:
              - components:
                  UIRect: { size: [400, 100] }
                  RowLayout: {}
                  DynamicLayoutUI:
                    layoutItemHolderTemplate: templates/slot
                    itemsHolder: .
                    itemsAdjustsDuration: 0.5
                    smoothAdjust: true
                    initialItemsCount: 3
            """
        );
        var layout = canvas.FindInChildren<DynamicLayoutUI>()!;
        layout.Initialize();
        return layout;
    }
}
