/*
 * Exercises AssetProvider on a small catalogue and checks, through the handles in
 * AssetStore.Current.Held, what is loaded, shared and let go. MakeProvider writes the entries
 * first, because every key, reference and label used by the tests has to resolve against them.
 * Loads are either forced on the spot or awaited through the loop.
 */
using Core.Assets;
using Core.Pooling;
using Engine.Assets;

namespace Game.Tests.Foundation;

public sealed class AssetProviderTests
{
    [Fact]
    public void A_key_is_loaded_once_however_it_is_asked_for_until_the_cleanup()
    {
        using var loop = new TestLoop();
        var provider = MakeProvider(loop);

        var byKey = provider.Load<Template>("templates/trees/ash");
        var byReference = provider.Load<Template>(new AssetReference("templates/trees/ash"));
        Assert.Same(loop.Await(byKey), loop.Await(byReference));
        // The key is already loaded as a Template, so asking for another type gives null instead
        // of throwing, and the single handle below shows that it opens nothing new.
        Assert.Null(provider.ForceLoad<PoolConfiguration>("templates/trees/ash"));
        var handle = Assert.Single(AssetStore.Current.Held);

        provider.Cleanup();
        Assert.Equal("Ash", provider.ForceLoad<Template>("templates/trees/ash").Name);
        Assert.NotSame(handle, Assert.Single(AssetStore.Current.Held));
    }

    [Fact]
    public void Groups_come_back_in_order_and_are_released_by_their_label()
    {
        using var loop = new TestLoop();
        var provider = MakeProvider(loop);

        var listed = loop.Await(provider.LoadAll<Template>(["templates/rock", "templates/trees/ash"]));
        var labelled = loop.Await(provider.LoadAll<Template>("Trees"));
        Assert.Equal(["Rock", "Ash", "Ash", "Birch"], listed.Concat(labelled).Select(template => template.Name));

        provider.ReleaseAssetsByLabel("Trees").Forget();
        loop.Step();
        // Ash was asked for both by list and by label, yet one release by label lets it go. Rock
        // lies outside templates/trees, so it alone stays held.
        Assert.Equal("templates/rock", Assert.Single(AssetStore.Current.Held).Key);
    }

    [Fact]
    public void A_failed_load_fails_every_request_for_its_key()
    {
        using var loop = new TestLoop();
        var provider = MakeProvider(loop);

        var first = Assert.Throws<ContentException>(() => provider.ForceLoad<Template>("templates/missing"));
        var second = Assert.Throws<ContentException>(() => loop.Await(provider.Load<Template>("templates/missing")));

        // The same exception instance shows that the failure is kept for the key, not produced
        // again by a second attempt.
        Assert.Same(first, second);
    }

    private static AssetProvider MakeProvider(TestLoop loop)
    {
        loop.Write("catalogue", "labels: { Trees: templates/trees }");
        loop.Write("templates/trees/ash", "name: Ash");
        loop.Write("templates/trees/birch", "name: Birch");
        loop.Write("templates/rock", "name: Rock");
        return new AssetProvider();
    }
}
