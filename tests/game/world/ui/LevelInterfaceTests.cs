/*
 * Drives the level's interface through its container and reads back what ends up on screen:
 * sprites, labels, fill and alpha. Install prepares the tests that run on a TestLoop: it writes
 * templates and resource configs, loads the resource data and creates the root UI, after which a
 * test resolves the services it needs. The test of drops in flight plays a TestGame from a save
 * instead. Changes are animated, so a test runs the loop for a while, or until a condition holds,
 * before it asserts. Shown and ShownDownwards sort the strip's panels by position, so their text
 * follows the layout and not the order of creation.
 */
using Autopilot.Playing;
using Characters.Player;
using Core.SaveLoad.Data;
using Core.UI;
using Engine.Injection;
using Engine.Reactive;
using Engine.UI;
using Game.Tests.Support;
using GameResources;
using GameResources.Data;
using LevelUI;
using Quests.Data;
using static GameResources.Data.GameResourceId;

namespace Game.Tests.Worlds;

public sealed class LevelInterfaceTests
{
    [Fact]
    public void The_strip_shows_the_three_latest_arrivals_and_keeps_a_spent_one()
    {
        using var loop = new TestLoop();
        var level = Install(loop);
        var inventory = level.Resolve<IPlayerGameResourceInventory>();
        // These two are added before the strip exists, so it has to pick them up from the
        // inventory when it is created. Bone enters with a count of zero.
        inventory.Add(Wood, 1);
        inventory.Add(Bone, 0);
        level.Resolve<ILevelUIFactory>().CreatePlayerResourcesInventoryUI();
        var strip = level.Resolve<LevelUIProvider>().ResourcesInventoryUI;
        // A kind that has no panel yet resolves to the strip itself, so callers still get a
        // transform to aim at.
        Assert.Same(strip.Transform, strip.GetDisplayPanelTransform(Iron));

        inventory.Add(Stone, 2);
        inventory.Add(Iron, 3);
        inventory.Add(Copper, 4);
        // Spending all the iron leaves its panel in place with a count of 0; only newer arrivals
        // push a panel out.
        inventory.Remove(Iron, 3);
        loop.Run(1);
        Assert.Equal("Copper 4, Iron 0, Stone 2", Shown(strip));
        Assert.False(strip.GetDisplayPanelTransform(Wood).SceneObject.Active);
        Assert.False(strip.GetDisplayPanelTransform(Bone).SceneObject.Active);

        // Wood returns to the front with its old unit counted, 1 + 1 = 2, and Stone, now the
        // oldest of the shown kinds, drops out.
        inventory.Add(Wood, 1);
        loop.Run(1);
        Assert.Equal("Wood 2, Copper 4, Iron 0", Shown(strip));
        // Full scale shows that the returning panel has finished growing back after being hidden.
        Assert.Equal(Vector3.One, strip.GetDisplayPanelTransform(Wood).WorldScale);
    }

    [Fact]
    public void In_the_level_a_drop_of_a_kind_pushed_out_of_the_strip_lands_there_and_brings_it_back_on_top()
    {
        // The five kinds load in this order with one unit each, so the last three fill the strip
        // and Wood and Stone start outside it.
        using var game = TestGame.At(
            QuestId.GatherWood,
            save =>
                save.PlayerSaveData.InventorySaveData = new([
                    .. new[] { Wood, Stone, Iron, Copper, Bone }.Select(id => new ResourceSaveData(id, 1)),
                ])
        );
        var strip = game.Level.Get<LevelUIProvider>().ResourcesInventoryUI;
        game.RunFor(1);
        Assert.Equal("bone 1, copper 1, iron 1", ShownDownwards(strip));

        // Stops while the wood is still flying, because the target has to be checked before the
        // landing rearranges the strip.
        game.Pursue(level => level.Gather(Wood), until: () => game.DropsInFlight > 0);
        // Pushed out as the save loaded, the panel lies where play would have left it: in the bottom slot.
        var target = strip.GetDisplayPanelTransform(Wood).Get<UIRect>().ScreenCenter;
        var bottom = strip.FindAllInChildren<GameResourceUIPanel>().Where(panel => panel.IsLive).MinBy(Height)!;
        Assert.True(
            Vector2.Distance(bottom.Get<UIRect>().ScreenCenter, target) < 1,
            $"{target} is not the bottom slot"
        );

        // The save starts with one wood, so a count above 1 means that a drop has landed. The
        // expected text reads the carried count again because more than one unit may have arrived.
        game.RunUntil(() => game.Level.Carried(Wood) > 1);
        game.RunFor(1);
        Assert.Equal($"wood {game.Level.Carried(Wood)}, bone 1, copper 1", ShownDownwards(strip));
    }

    [Fact]
    public void The_bar_plays_each_level_gained_once_even_when_more_experience_interrupts_it()
    {
        using var loop = new TestLoop();
        var level = Install(loop);
        var experience = new ScriptedExperience();
        // Bound before the bar is created, so that the bar follows the scripted levels.
        level.BindInstance<IPlayerLevelSystem>(experience);
        var bar = level.Resolve<ILevelUIFactory>().CreatePlayerLevelUI();
        var (number, fill) = (bar.Get<Label>(), bar.Get<Image>());

        // 24 points are two levels and 4 left over: the level goes from 1 to 3 at once, yet the
        // bar must still show 1, 2 and 3 in turn.
        experience.AddEXP(24);
        loop.RunUntil(() => fill.FillAmount == 1);
        Assert.Equal("1", number.Text);

        loop.RunUntil(() => number.Text != "1");
        // Interrupts the animation between the two level-ups. The points go from 4 to 5 and the
        // level stays 3, so the number must neither jump ahead nor repeat.
        experience.AddEXP(1);
        Assert.Equal("2", number.Text);

        loop.RunUntil(() => fill.FillAmount == 1);
        // The bar template's fill, delay and clip times add up to 1 second, so 3 seconds let it
        // settle on 5 of 10 points.
        loop.Run(3);
        Assert.Equal(("3", 0.5f), (number.Text, fill.FillAmount));
    }

    [Fact]
    public void A_storage_cell_shows_its_icon_and_its_count_out_of_its_capacity()
    {
        using var loop = new TestLoop();
        Install(loop);
        var sign = loop.Copy("components: { ResourceStorageUI: { holder: . } }").Get<ResourceStorageUI>();

        sign.AddNewPanel(Stone, capacity: 10, count: 3);
        loop.Step(2);

        var cell = sign.GetCelUI(Stone);
        Assert.Equal(("Stone", "3/10"), (cell.Get<Image>().Sprite!.Name, cell.Get<Label>().Text));
    }

    [Fact]
    public void The_fader_starts_black_and_reports_each_completed_show()
    {
        using var loop = new TestLoop();
        var fader = Install(loop).Create<BlackScreenFaderProxy>();
        var shows = 0;
        // Attached before Initialize, because that call already reports the first show.
        fader.OnShown += () => shows++;

        fader.Initialize();
        // The template starts at alpha 0, so the full alpha checked next comes from Initialize and
        // not from the template.
        var cover = Scene.Active.Find<UIRoot>()!.FindInChildren<FadeGroup>()!;
        Assert.Equal((1, 1f), (shows, cover.Alpha));

        fader.Hide();
        // The cover has to be gone completely first, so that the second report belongs to a new
        // show.
        loop.RunUntil(() => !cover.IsLive);
        fader.Show();
        loop.RunUntil(() => shows == 2);
        Assert.Equal(1, cover.Alpha);
    }

    private static float Height(GameResourceUIPanel panel) => panel.Transform.Position.Y;

    /// <summary>
    /// Lists the panels from left to right, the direction in which the test's RowLayout template
    /// places them.
    /// </summary>
    private static string Shown(PlayerResourcesInventoryUI strip) =>
        string.Join(
            ", ",
            strip
                .FindAllInChildren<GameResourceUIPanel>()
                .OrderBy(panel => panel.Transform.Position.X)
                .Select(panel => $"{panel.Get<Image>().Sprite!.Name} {panel.Get<Label>().Text}")
        );

    /// <summary>
    /// Lists the live panels from top to bottom. Y grows upwards, hence the descending order.
    /// </summary>
    private static string ShownDownwards(PlayerResourcesInventoryUI strip) =>
        string.Join(
            ", ",
            strip
                .FindAllInChildren<GameResourceUIPanel>()
                .OrderByDescending(panel => panel.Transform.Position.Y)
                .Where(panel => panel.IsLive)
                .Select(panel => $"{Icon(panel)} {panel.FindInChildren<Label>()!.Text}")
        );

    /// <summary>
    /// A panel in the full game can hold several images, so the icon is recognised by its sprite
    /// key. Images without a sprite are passed over, and Single throws unless exactly one image
    /// matches.
    /// </summary>
    private static string Icon(GameResourceUIPanel panel) =>
        panel
            .FindAllInChildren<Image>()
            .Select(image => image.Sprite)
            .Single(icon => icon?.Key.Contains("resources/") == true)!
            .Name;

    /// <summary>
    /// Builds the level container over the test's own files. The files come first because the
    /// resource data is read from them, and the root UI comes last, once that data has loaded.
    /// </summary>
    private static Container Install(TestLoop loop)
    {
        WriteTemplates(loop);
        foreach (var id in new[] { Wood, Stone, Iron, Copper, Bone })
        {
            loop.Write($"sprites/{id}", "size: 8");
            loop.Write(
                $"config/resources/{id}",
                $"{{ type: GameResourceStaticData, id: {id}, iconSprite: sprites/{id} }}"
            );
        }

        var level = LevelShell.Install();
        var loaded = level.Resolve<IGameResourcesDataProvider>().InitializeAsync();
        loaded.Forget();
        // The tests are synchronous, so the loading is driven by running the loop instead of being
        // awaited.
        loop.RunUntil(() => loaded.IsCompleted);
        level.Resolve<ILevelUIFactory>().CreateRootUI();
        return level;
    }

    /// <summary>
    /// Writes the catalogue, the interface config and the templates they name. The paths must agree
    /// across all three, and the config/resources label must match the folder that Install fills.
    /// </summary>
    private static void WriteTemplates(TestLoop loop)
    {
        loop.Write(
            "catalogue",
            """
            keys: { LevelRootUI: templates/root, BlackScreenFader: templates/fader }
            labels: { GameResources: config/resources }
            """
        );
        // The quest and level-complete entries use the bare element, since no test here creates
        // those two.
        loop.Write(
            "config/interface",
            """
            playerLevelUI: templates/bar
            playerResourcesInventoryUI: templates/strip
            resourceUIPanel: templates/panel
            resourceWorldUIPanel: templates/cell
            questUI: templates/element
            levelCompleteUI: templates/element
            """
        );
        loop.Write("templates/root", "components: { Canvas: {}, UIRoot: { rootCanvas: . } }");
        loop.Write("templates/element", "components: { UIRect: { size: 100 }, Image: {}, Label: {} }");
        Element("slot", "DynamicLayoutItemHolder: { rectTransform: . }");
        Element(
            "fader",
            """
            FadeGroup: { alpha: 0 }
            CanvasGroupDisplayer: { content: ., canvasGroup: ., displayDuration: 0.3 }
            BlackScreenFader: { displayer: . }
            """
        );
        Element(
            "strip",
            """
            RowLayout: {}
            SimpleDisplayer: { content: . }
            DynamicLayoutUI: { layoutItemHolderTemplate: templates/slot, itemsHolder: . }
            PlayerResourcesInventoryUI: { holder: ., dynamicLayoutUI: ., displayer: . }
            """
        );
        Element(
            "panel",
            """
            ScaleDisplayerUI: { content: ., displayDuration: 0.2, hideOnInit: true }
            GameResourceUIPanel: { iconImage: ., resourcesCountText: ., displayer: . }
            """
        );
        Element(
            "cell",
            """
            ImageFlicker: { image: . }
            Bouncer: { affectTransform: . }
            StorageCellUI: { iconImage: ., resourcesCountText: ., flicker: ., bouncer: . }
            """
        );
        Element(
            "bar",
            """
            SimpleDisplayer: { content: . }
            Image: { fillAmount: 0 }
            ProgressBarUI: { fillImage: ., fillDuration: 0.3 }
            AnimationPlayer: {}
            PlayerLevelUI:
              levelProgressBar: .
              levelNumberText: .
              levelFillDelay: 0.2
              animationPlayer: .
              levelUpClip: { length: 0.5 }
              displayer: .
            """
        );

        // Builds a template on top of templates/element. Every line break in the components text
        // gains two spaces, so that text of several lines stays nested under the components key.
        void Element(string name, string components) =>
            loop.Write(
                $"templates/{name}",
                $"from: templates/element\ncomponents:\n  {components.ReplaceLineEndings("\n  ")}"
            );
    }

    /// <summary>Ten points to every level.</summary>
    private sealed class ScriptedExperience : IPlayerLevelSystem
    {
        private readonly ReactiveProperty<int> _level = new(1);
        private readonly ReactiveProperty<int> _points = new(0);

        public IReactiveValue<int> Level => _level;

        public IReactiveValue<int> EXP => _points;

        public void Initialize() { }

        public void AddEXP(int expCount)
        {
            // With 4 points, adding 1 gives 5 / 10: no level and 5 points. With 0 points, adding
            // 24 gives two levels and 4 points.
            var (levels, points) = Math.DivRem(_points.Value + expCount, 10);
            // The level is raised before the points are announced, so a listener to the points
            // already reads the new level.
            _level.Value += levels;
            _points.SetAndNotify(points);
        }

        /// <summary>
        /// Stays below 1 for gains that aren't negative, as the points are a remainder of 10. A
        /// completely full bar therefore comes from the level-up animation and never from this
        /// value.
        /// </summary>
        public float GetLevelProgress() => _points.Value / 10f;
    }
}
