/*
 * Checks two progress displayers on a small template with parts A, B and C, writing down which
 * parts are found after each change of progress.
 */
using GameResources.Collectables;

namespace Game.Tests.Worlds;

public sealed class ProgressDisplayerTests
{
    /// <summary>
    /// With 3 units the progress is 2/3, 1/3, 0 and then 1, giving four groups of names; a dash
    /// means that no part is shown. With 1 unit it is just 0 and then 1.
    /// </summary>
    [Theory]
    [InlineData("CollectablePartOrderProgressDisplayer", 3, "AB A - ABC")]
    [InlineData("PartResourceProgressDisplayer", 3, "B A - C")]
    [InlineData("PartResourceProgressDisplayer", 1, "- C")]
    public void A_collectable_dwindles_with_each_hit_and_is_seen_again_when_it_refills(
        string kind,
        int units,
        string expected
    )
    {
        using var loop = new TestLoop();
        var collectable = loop.Copy(
            $$"""
            components: { {{kind}}: { progressParts: [A, B, C] } }
            children:
              - components: { IronCollectablePart: {} }
                copies: [{ name: A, active: false }, { name: B, active: false }, { name: C }]
            """
        );
        var displayer = collectable.Get<ICollectableProgressDisplayer>();
        displayer.Initialize();

        // Nothing runs until Join reads the sequence; each step then sets the progress and notes
        // the parts before the next begins.
        var seen = Enumerable
            .Range(0, units)
            .Reverse()
            .Append(units)
            .Select(left =>
            {
                displayer.SetProgress((float)left / units);
                return string.Concat(
                    collectable.FindAllInChildren<IronCollectablePart>().Select(part => part.Name).DefaultIfEmpty("-")
                );
            });

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
