/*
 * Collects what subscribers hear in a list and compares the whole list, so a missing, extra or
 * misplaced notification fails the test.
 */
using Engine.Reactive;

namespace Engine.Tests.Reactive;

/// <summary>What subscribers of reactive values hear, and when.</summary>
public sealed class ReactiveTests
{
    [Fact]
    public void A_property_tells_its_current_value_at_once_and_then_only_changes()
    {
        var property = new ReactiveProperty<int>(3);
        List<int> heard = [];

        using (property.Subscribe(heard.Add))
        {
            // Setting an equal value is silent, while SetAndNotify speaks up even for an equal
            // one, hence the second 4.
            property.Value = 3;
            property.Value = 4;
            property.SetAndNotify(4);
        }

        // The subscription ended with the using block, so 5 goes unheard.
        property.Value = 5;
        Assert.Equal([3, 4, 4], heard);
    }

    [Fact]
    public void A_dictionary_keeps_insertion_order_and_reports_only_new_keys()
    {
        var dictionary = new ReactiveDictionary<string, int> { ["wood"] = 1, ["stone"] = 2 };
        List<int> counts = [];
        dictionary.CountChanged.Subscribe(counts.Add);

        // Overwriting leaves the count at 2, so only the third key is reported.
        dictionary["wood"] = 5;
        dictionary["bone"] = 1;

        Assert.Equal(["wood", "stone", "bone"], dictionary.Keys);
        Assert.Equal([3], counts);
    }
}
