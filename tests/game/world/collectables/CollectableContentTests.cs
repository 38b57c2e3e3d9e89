/*
 * Loads each collectable from the real content and lowers its progress one unit at a time,
 * counting the vertices on show to tell whether a piece has gone.
 */
using Autopilot;
using Engine.Rendering;
using GameResources.Collectables;
using Whistlestop;

namespace Game.Tests.Worlds;

public sealed class CollectableContentTests
{
    private const int Units = 5;

    [Theory]
    [InlineData("pine")]
    [InlineData("oak")]
    [InlineData("mushroom")]
    [InlineData("rock")]
    [InlineData("iron-vein")]
    [InlineData("copper-vein")]
    [InlineData("crystal")]
    [InlineData("thorn-bush")]
    [InlineData("bone-pile")]
    [InlineData("meteor")]
    public void Every_blow_takes_a_piece_and_leaves_a_stump_from_which_all_grows_back(string kind)
    {
        using var loop = new MainLoop(GameLoop.Settings(Repository.ContentFolder, Path.GetTempPath()));
        var collectable = ContentLibrary.Current.Load<Template>($"templates/collectables/{kind}").Copy();
        var displayer = collectable.Get<ICollectableProgressDisplayer>();
        displayer.Initialize();
        var whole = ShownVertices();

        // Progress goes 0.8, 0.6, 0.4, 0.2 and 0.
        for (var left = Units - 1; left >= 0; left--)
        {
            var before = ShownVertices();
            displayer.SetProgress((float)left / Units);
            // Each step must show fewer vertices than the one before, yet at least one, so even at
            // 0 a stump remains.
            Assert.InRange(ShownVertices(), 1, before - 1);
        }

        displayer.SetProgress(1);
        Assert.Equal(whole, ShownVertices());

        // Counts afresh on each call, from the renderers found at that moment.
        int ShownVertices() =>
            collectable.FindAllInChildren<ModelRenderer>().Sum(renderer => renderer.Model!.Mesh.Vertices.Length);
    }
}
