/*
 * Runs the whole start of the game, from the application scene to the selection or a saved level,
 * with real save files on disk. Boot writes the scenes and templates, boots the loop and then
 * leaves an optional save, and the tests step frames until a scene or loading screen reaches the
 * state they want. The tests share no state in fields: Screens and Data look into the current
 * application scene at each read, so they mean something only after Boot. Damaged, unknown, locked
 * and unreachable saves each have their own expected outcome.
 */
using Characters;
using Core.Boot;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using Core.SceneLoading;
using Engine.UI;
using Game.Tests.Support;
using LevelUI;

namespace Game.Tests.Foundation;

public sealed class StartUpTests
{
    /// <summary>
    /// Inactive screens are counted too, so a length of zero means that the screen is gone from the
    /// application scene, not merely hidden.
    /// </summary>
    private static LoadingScreen[] Screens => Scene.Application.FindAll<LoadingScreen>(includeInactive: true);

    /// <summary>
    /// Resolved anew at each read, so it follows the provider if a restart puts another tree in
    /// place; keep the result in a local to compare trees.
    /// </summary>
    private static SaveData Data => Resolve<ISaveDataProvider>().Data;

    [Fact]
    public void A_new_player_reaches_the_selection_behind_the_loading_screen()
    {
        using var loop = new TestLoop();
        Boot(loop);

        loop.RunUntil(() => Scene.Active.Name == "Selection");
        // The selection becomes active while the screen is still fully opaque, so the player does
        // not see the scene change.
        Assert.Equal(1, Assert.Single(Screens).Get<FadeGroup>().Alpha);
        Assert.Equal(60, App.TargetFrameRate);

        loop.RunUntil(() => Screens.Length == 0);
        // Reaching the selection writes nothing by itself: a new player has no save until
        // something asks for one.
        Assert.False(Resolve<ISaveLoadSystem>().IsDataExists());
    }

    [Fact]
    public void A_returning_player_goes_straight_to_the_saved_level_behind_the_same_screen()
    {
        using var loop = new TestLoop();
        Boot(
            loop,
            new SaveData { PlayerSaveData = { Gender = CharacterGender.Male }, WorldSaveData = { LevelNumber = 2 } }
        );
        loop.RunUntil(() => Screens.Length > 0);
        var screen = Screens[0];
        Assert.Equal(0, screen.Get<Image>().FillAmount);

        // Waits for any scene but Boot, not for the level by name, so that a detour through the
        // selection would stop here and fail the next assertion.
        loop.RunUntil(() => Scene.Active.Name != "Boot");

        // Level numbers count from one: 2 picks the second entry of the levels list written by
        // Boot.
        Assert.Equal("Second", Scene.Active.Name);
        Assert.Same(screen, Assert.Single(Screens));
        Assert.Equal(1, screen.Get<Image>().FillAmount);
    }

    [Fact]
    public void A_damaged_save_starts_a_new_game()
    {
        using var loop = new TestLoop();
        File.WriteAllText(SavesPath.SaveFilePath, "not a save");
        Boot(loop);

        loop.RunUntil(() => Scene.Active.Name == "Selection");

        Assert.False(File.Exists(SavesPath.SaveFilePath));
        // The damaged save is logged as an error, which has to be taken here or the loop would
        // report it when it closes.
        loop.TakeErrors();
    }

    /// <summary>
    /// With two levels configured, the valid numbers are 1 and 2, so 0 and 3 are the nearest values
    /// outside on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_save_of_a_level_that_the_game_does_not_have_is_kept_and_a_new_game_starts(int level)
    {
        using var loop = new TestLoop();
        Boot(
            loop,
            new SaveData { PlayerSaveData = { Gender = CharacterGender.Male }, WorldSaveData = { LevelNumber = level } }
        );
        // Read before the first step, while the file is still just as Boot wrote it, to compare
        // with the kept copy byte for byte.
        var save = File.ReadAllBytes(SavesPath.SaveFilePath);

        loop.RunUntil(() => Scene.Active.Name == "Selection");

        // A single match also rules out a fresh save beside the kept one: the new game lives only
        // in memory so far.
        var kept = Assert.Single(Directory.GetFiles(App.DataFolder, "Save*"));
        Assert.Equal(save, File.ReadAllBytes(kept));
        Assert.Contains($"kept as {kept}", Assert.Single(loop.TakeErrors()));
        Assert.Equal(1, Data.WorldSaveData.LevelNumber);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_cannot_be_opened_stops_the_start_with_one_line(bool isFolder)
    {
        using var loop = new TestLoop();
        Boot(loop, isFolder ? null : new SaveData());
        // FileShare.None makes any other attempt to open the file fail for as long as this stream
        // lives, which is until the test ends. In the folder case there is nothing to hold, and a
        // using declaration accepts null.
        using var held = isFolder
            ? null
            : File.Open(SavesPath.SaveFilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        if (isFolder)
        {
            // Taken for no save at all, it would lead to a character choice that can never be saved.
            Directory.CreateDirectory(SavesPath.SaveFilePath);
        }

        // A fixed time instead of RunUntil, because the expected result is that the scene does not
        // change.
        loop.Run(2);

        Assert.Equal("Boot", Scene.Active.Name);
        Assert.Single(Screens);
        var error = Assert.Single(loop.TakeErrors());
        Assert.Contains(SavesPath.SaveFilePath, error);
        Assert.DoesNotContain('\n', error);
        Assert.Contains(App.Failure!, error);
    }

    /// <summary>Only a path that leads nowhere means no save: any other failure to look stops the start, the folder as it was.</summary>
    [Theory]
    [InlineData("a link to itself", "Too many levels of symbolic links")]
    [InlineData("a file", null)]
    public void A_save_that_cannot_be_looked_at_is_not_taken_for_a_missing_one(string dataFolder, string? reason)
    {
        using var loop = new TestLoop();
        // The folder has to go before a file or a link can take its path, and this overload
        // deletes only an empty one.
        Directory.Delete(loop.DataFolder);
        if (dataFolder == "a file")
        {
            File.WriteAllText(loop.DataFolder, "");
        }
        else
        {
            // The link names itself as its target, so following it never ends and the system gives
            // up with an error that differs from "not found".
            File.CreateSymbolicLink(loop.DataFolder, loop.DataFolder);
        }

        Boot(loop);
        loop.Run(2);

        // Without a reason the path runs through a plain file. Nothing can exist below a file, so
        // this counts as having no save and the new game starts.
        if (reason is null)
        {
            Assert.Equal("Selection", Scene.Active.Name);
            return;
        }

        Assert.Equal("Boot", Scene.Active.Name);
        var error = Assert.Single(loop.TakeErrors());
        Assert.Contains($"the save file {SavesPath.SaveFilePath} cannot be looked at. {reason}.", error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void The_restart_button_acts_once_and_keeps_only_the_character_and_the_level_number()
    {
        using var loop = new TestLoop();
        Boot(
            loop,
            new SaveData
            {
                PlayerSaveData = { Gender = CharacterGender.Female },
                WorldSaveData = { LevelNumber = 2 },
                TrainSaveData = { WagonUnlocked = true },
            }
        );
        loop.RunUntil(() => Scene.Active.Name == "Second" && Screens.Length == 0);
        // The restarted level is again called Second, so its name cannot tell the two apart.
        // Holding the old scene lets the wait below end only once that one is gone.
        var finished = Scene.Active;
        var panel = loop.Copy(
            """
            components:
              Canvas: {}
              PointerDispatcher: {}
              SimpleDisplayer: { content: . }
              LevelCompleteUI: { restartButton: Restart, displayer: . }
            children:
              - { name: Restart, components: { UIRect: { size: 300 }, Image: {}, Button: {}, UButtonUI: { button: . } } }
            """
        );
        panel.Get<LevelCompleteUI>().Initialize();
        var button = panel.FindInChildren<Button>()!;

        loop.Click(button);
        // Taken between the clicks: if the second click also started a new tree, Data would no
        // longer be this instance.
        var fresh = Data;
        loop.Click(button);
        loop.RunUntil(() => !finished.IsAlive && Screens.Length == 0);

        Assert.Same(fresh, Data);
        Assert.Equal(("Second", CharacterGender.Female), (Scene.Active.Name, Data.PlayerSaveData.Gender));
        Assert.False(Data.TrainSaveData.WagonUnlocked);
    }

    [Fact]
    public void Closing_the_game_finishes_the_save_under_way()
    {
        using var loop = new TestLoop();
        Boot(loop);
        loop.RunUntil(() => Scene.Active.Name == "Selection");
        // Fetched while the loop is still running, because the file is read only after the loop
        // has been disposed.
        var path = SavesPath.SaveFilePath;

        Data.PlayerSaveData.Gender = CharacterGender.Female;
        Resolve<ISaveLoadSystem>().Save();
        // No frame runs between Save and Dispose, so the file can be complete below only if
        // closing waits for the write.
        loop.Loop.Dispose();

        Assert.Equal(CharacterGender.Female, SaveReader.Read(File.ReadAllBytes(path)).PlayerSaveData.Gender);
    }

    [Fact]
    public void A_hide_that_overtakes_a_show_releases_both_waiters()
    {
        using var loop = new TestLoop();
        Boot(loop);
        loop.RunUntil(() => Scene.Active.Name == "Selection" && Screens.Length == 0);
        var provider = Resolve<ILoadingScreenProvider>();

        var show = provider.ShowLoadingScreenAsync();
        // Three frames are far less than the 0.3 seconds the screen takes to appear, so the hide
        // arrives while the show is still pending. The show's task must then complete as well, or
        // its caller would wait forever.
        loop.Step(3);
        var hide = provider.HideLoadingScreenAsync();
        Assert.False(show.IsCompleted);
        loop.Run(0.5f);

        Assert.True(show.IsCompletedSuccessfully && hide.IsCompletedSuccessfully);
        Assert.Empty(Screens);
    }

    [Fact]
    public void Progress_is_passed_on_only_in_steps_large_enough_to_see()
    {
        var reporter = new LoadingProgressReporter();
        var seen = new List<float>();
        reporter.OnProgressUpdated += seen.Add;

        // Starting from 0, a step of 0.005 is swallowed, 0.3 passes, 0.305 is again only 0.005
        // further and is swallowed, and 1 passes. Reset raises no event, or a third value would be
        // seen.
        Array.ForEach([0.005f, 0.3f, 0.305f, 1], reporter.Report);
        reporter.Reset();

        Assert.Equal([0.3f, 1], seen);
    }

    private static T Resolve<T>() => Scene.Application.Container.Resolve<T>();

    /// <summary>
    /// The save is written after the loop has booted but before its first step, and the returning
    /// player's test shows that this is early enough for the bootstrapper to find it. With no save
    /// given, the disk is left alone, so a test can put its own file there before or after calling
    /// this.
    /// </summary>
    private static void Boot(TestLoop loop, SaveData? save = null)
    {
        loop.Write(
            "catalogue",
            "{ application: scenes/application, firstScene: scenes/boot, keys: { LoadingScreen: templates/loading } }"
        );
        loop.Write(
            "scenes/application",
            """
            components:
              ContainerHost: {}
              GameInstaller: {}
              GameDataInstaller:
                scenesDataContainer:
                  characterSelectionScene: { sceneAsset: scenes/selection }
                  levels: [{ sceneAsset: scenes/first }, { sceneAsset: scenes/second }]
            """
        );
        // With two dollar signs only doubled braces interpolate, so the single ones stay part of
        // the content. Using nameof keeps the scene in step if the class is renamed.
        loop.Write("scenes/boot", $$"""{ name: Boot, components: { {{nameof(GameBootstrapper)}}: {} } }""");
        loop.Write("scenes/selection", "name: Selection");
        loop.Write("scenes/first", "name: First");
        loop.Write("scenes/second", "name: Second");
        loop.Write(
            "templates/loading",
            """
            components:
              UIRect: {}
              FadeGroup: {}
              Image: {}
              ProgressBarUI: { fillImage: . }
              CanvasGroupDisplayer: { content: ., canvasGroup: ., displayDuration: 0.3, hideOnInit: true }
              LoadingScreen: { progressBar: ., displayer: . }
            """
        );
        loop.Loop.Boot();
        if (save is not null)
        {
            // Closing it waits until the file is written.
            using var saves = new BinarySaveLoadSystem(new SaveDataProvider { Data = save });
            saves.Save();
        }
    }
}
