/*
 * Checks how containers build, inject, share and dispose of objects, both in scenes copied from
 * YAML and by direct calls on the active scene's container. The private installers bind the test
 * types for a copy that has a ContainerHost, and those types write to the shared Diary as they are
 * injected, made, started or disposed. Diary.Take returns the notes and empties the list, so a
 * test can also call it to discard earlier ones.
 */
using Engine.Assets;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class ContainerTests
{
    private const string Shop = """
        name: Shop
        components: { ContainerHost:, ShopInstaller:, Witness: }
        children:
          - { name: Cellar, active: false, components: { Witness: } }
        """;

    [Fact]
    public void A_copy_is_installed_injected_woken_and_started_in_that_order()
    {
        using var loop = new TestLoop();

        loop.Copy(Shop);

        // Cellar is inactive, so it is injected and created but not enabled. The eager service is
        // made ahead of the clerk, although ShopInstaller binds it last.
        Assert.Equal(
            [
                "install",
                "Shop injected",
                "Cellar injected",
                "Shop created",
                "Cellar created",
                "Shop enabled",
                "eager made",
                "clerk made",
                "clerk started",
            ],
            Diary.Take()
        );
    }

    [Fact]
    public void Components_are_injected_base_first_by_their_nearest_container_and_may_need_each_other()
    {
        using var loop = new TestLoop();

        var outer = loop.Copy(
            """
            name: Outer
            components: { ContainerHost:, PartnerInstaller:, Partner: }
            children:
              - { name: Inner, components: { ContainerHost:, PartnerInstaller:, Partner: } }
              - { name: Plain, components: { Partner: } }
            """
        );

        // Plain has no ContainerHost and gets its partner from Outer's container. Outer and Inner
        // each get themselves, since each installer binds the Partner of its own object.
        Assert.Equal(
            ["Outer", "Inner", "Outer"],
            outer.FindAllInChildren<Partner>().Select(partner => partner.Other!.Name)
        );
        Assert.Equal(["base", "heir", "base", "heir", "base", "heir"], Diary.Take());
    }

    [Fact]
    public void A_sub_container_hides_its_bindings_and_wiring_faults_are_named()
    {
        using var loop = new TestLoop();
        var container = Scene.Active.Container;
        container
            .Bind<Till>()
            .FromSubContainer(inner =>
            {
                // Both bindings live in the sub-container, where Till finds its EagerService; only
                // Till can be reached from outside.
                inner.Bind<Till>();
                inner.Bind<EagerService>();
            });
        container.Bind<Snake>();

        Assert.Same(container.Resolve<Till>(), container.CreateSubContainer().Resolve<Till>());
        // Create builds a new Till from the outer container's bindings instead of following the
        // binding above, and EagerService is not bound there.
        Assert.Contains(
            "EagerService, which Till needs",
            Assert.Throws<InvalidOperationException>(() => container.Create<Till>()).Message
        );
        Assert.Contains(
            "depends on itself",
            Assert.Throws<InvalidOperationException>(container.Resolve<Snake>).Message
        );
        Assert.Contains("bound twice", Assert.Throws<InvalidOperationException>(container.Bind<Snake>).Message);

        // A caller that can do without a service asks whether it is there, here or above.
        Assert.True(container.CreateSubContainer().TryResolve<Till>(out var till));
        Assert.Same(container.Resolve<Till>(), till);
        Assert.False(container.TryResolve<EagerService>(out _));
    }

    [Fact]
    public void Activating_a_scene_ends_all_that_the_old_one_owned_and_nothing_of_the_application()
    {
        using var loop = new TestLoop();
        loop.Write("catalogue", "firstScene: scenes/shop");
        loop.Write("scenes/shop", Shop);
        loop.Write("scenes/street", "name: Street");
        loop.Loop.Boot();
        var keepsake = new SceneObject("Keepsake", Scene.Application);
        // With no owner given, the timer ends with the scene that was active when it was made.
        // Both timers are due after one second and the loop later runs for two, so a missing note
        // means an ended timer, not a late one.
        Ticks.After(1).Subscribe(_ => Diary.Note("scene timer"));
        Ticks.After(1, App.Lifetime).Subscribe(_ => Diary.Note("application timer"));

        var street = loop.Await(AssetStore.Current.LoadScene("scenes/street"));
        // Loading alone leaves Shop active; the switch comes with Activate.
        Assert.Equal("Shop", Scene.Active.Name);
        Diary.Take();
        loop.Await(street.Activate());
        loop.Run(2);

        // The container disposes the clerk after Shop is disabled but before the objects are
        // destroyed. Cellar was never enabled, so no disabling is noted for it.
        Assert.Equal(
            ["Shop disabled", "clerk disposed", "Shop destroyed", "Cellar destroyed", "application timer"],
            Diary.Take()
        );
        Assert.Equal(("Street", true), (Scene.Active.Name, keepsake.IsAlive));
    }

    private sealed class ShopInstaller : Installer
    {
        public override void InstallBindings()
        {
            Diary.Note("install");
            Container.BindInterfaces<Clerk>();
            Container.Bind<Till>();
            Container.Bind<EagerService>().Eager();
        }
    }

    private sealed class EagerService
    {
        public EagerService() => Diary.Note("eager made");
    }

    private sealed record Till(EagerService Service);

    private sealed class Snake(Snake tail)
    {
        public Snake Tail => tail;
    }

    private sealed class Clerk : IContainerStart, IContainerTick, IDisposable
    {
        public Clerk() => Diary.Note("clerk made");

        public void Initialize() => Diary.Note("clerk started");

        public void Tick() => Diary.Note("clerk ticked");

        public void Dispose() => Diary.Note("clerk disposed");
    }

    private sealed class PartnerInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInstance(Get<Partner>());
    }

    /// <summary>
    /// Both this class and its heir have a private method named Construct. The notes "base", "heir"
    /// for each of the three partners show that injection calls both, so the derived one does not
    /// replace this one.
    /// </summary>
    private abstract class PartnerBase : Component
    {
        [Inject]
        private void Construct() => Diary.Note("base");
    }

    private sealed class Partner : PartnerBase
    {
        public Partner? Other { get; private set; }

        [Inject]
        private void Construct(Partner other)
        {
            Other = other;
            Diary.Note("heir");
        }
    }
}
