/*
 * Follows a level's analytics events from LevelAnalyticsHelper to the lines of JSON in
 * analytics.jsonl. StartLevel starts the publisher layer and gives back the helper; the tests then
 * raise events and read the file, or the counters in the save data that they share with the
 * helper. Several tests first put something in the log's place, to see that play goes on and that
 * old content is dropped or kept as it should be. A TestLoop must be made before anything else,
 * since the layer belongs to one loop.
 */
using System.Text;
using System.Text.Json.Nodes;
using Core.Analytics;
using Core.SaveLoad;
using Engine.Injection;
using OVAnalytics.Analytics;
using OVCore;
using OVServer.Server;

namespace Game.Tests.Foundation;

/// <summary>The level's events on their way through the publisher services layer to its file.</summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// Summarise prints the slots in this order, which the expected lines rely on.
    /// </summary>
    private static readonly string[] Slots = ["string0", "string1", "string2", "int0", "int1", "int2"];

    /// <summary>
    /// The level number, 7, comes back as int0 in the events.
    /// </summary>
    private readonly SaveDataProvider _provider = new() { Data = new() { WorldSaveData = { LevelNumber = 7 } } };

    /// <summary>
    /// Worked out at each use, so that it follows App.DataFolder once the test has made its loop.
    /// </summary>
    private static string EventsPath => Path.Combine(App.DataFolder, "analytics.jsonl");

    [Fact]
    public void Events_carry_the_agreed_slots()
    {
        using var loop = new TestLoop();
        var analytics = StartLevel(loop);

        // Times are recorded in whole seconds, cut and not rounded: 1.5, 3.9 and 2.2 give 1, 3 and
        // 2 in int2. At the level's end int1 holds the whole time, 7.6 cut to 7; for a tile it
        // holds the count of tiles unlocked before.
        loop.Run(1.5f);
        analytics.RaiseTileUnlocked("meadow");
        loop.Run(3.9f);
        analytics.RaiseTileUnlocked("grove");
        loop.Run(2.2f);
        analytics.RaiseLevelCompleted();

        var scene = Scene.Active.Name;
        Assert.Equal(
            [
                $"tile_complete {scene}|unlock|meadow|7|0|1",
                $"tile_complete {scene}|unlock|grove|7|1|3",
                $"location_end {scene}|complete||7|7|2",
            ],
            File.ReadLines(EventsPath).Select(Summarise)
        );
        // The counters keep their fractions, and completing the level does not reset them: 2.2 s
        // have passed since the second tile.
        var counters = _provider.Data.WorldSaveData.AnalyticsData;
        Assert.Equal(2, counters.CurrentTileAttempt);
        Assert.Equal(2.2f, counters.TimeElapsedFromTileUnlock, 0.01f);
        Assert.Equal(7.6f, counters.TimeElapsedFromLocationStart, 0.01f);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("dangling link")]
    [InlineData("pipe")]
    [InlineData("hard link")]
    public void The_game_plays_on_when_an_event_cannot_be_recorded_and_never_writes_through_a_link(string obstacle)
    {
        using var loop = new TestLoop();
        var analytics = StartLevel(loop);
        // Lies outside the data folder, and ends without a line break so that even an added line
        // end would show.
        var victim = Path.Combine(loop.DataFolder, "..", "notes.txt");
        File.WriteAllText(victim, "the player's own\nno line break at the end");
        SaveFileTests.Place(obstacle, EventsPath, victim);

        // The second round shows that a failed recording does not stop the next one from being
        // tried.
        for (var tile = 0; tile < 2; tile++)
        {
            loop.Run(1);
            analytics.RaiseTileUnlocked("meadow");
            analytics.RaiseLevelCompleted();

            // The clock stood at about a second before the unlock, so zero shows that the unlock
            // was carried through although its event could not be recorded.
            Assert.Equal(0, _provider.Data.WorldSaveData.AnalyticsData.TimeElapsedFromTileUnlock);
        }

        Assert.Equal("the player's own\nno line break at the end", File.ReadAllText(victim));

        // Nor is anything made where a dangling link leads.
        Assert.False(Path.Exists(victim + ".gone"));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("{}\n", 2)]
    public void A_line_that_a_full_disk_cut_short_does_not_spoil_the_next_event(string wholeLines, int expected)
    {
        using var loop = new TestLoop();
        var analytics = StartLevel(loop);
        // The fragment has no line end, so an event merely added to the file would join it on one
        // line and make both unreadable.
        File.WriteAllText(EventsPath, wholeLines + "{\"key\":" + new string('1', 2000));

        analytics.RaiseTileUnlocked("meadow");

        // Parsing throws on a broken line, so the fragment must be gone: the new event stands
        // alone, or second after the whole line.
        var events = File.ReadLines(EventsPath).Select(line => JsonNode.Parse(line)!).ToArray();
        Assert.Equal((expected, "tile_complete"), (events.Length, (string?)events[^1]["name"]));
    }

    /// <summary>Logs that cannot be taken up by one read of their end: each is kept whole beside the new one.</summary>
    [Theory]
    [InlineData("gigabytes", 2L << 30, "")]
    [InlineData("no line end within reach", 0, "no line end")]
    [InlineData("a run of zero bytes at the end", 0, "zeros")]
    [InlineData("zero bytes among the last lines", 0, "zeros among lines")]
    public void A_log_that_cannot_be_taken_up_is_set_aside_whole_and_a_new_one_begun(string _, long sparse, string tail)
    {
        using var loop = new TestLoop();
        var analytics = StartLevel(loop);
        using (var log = new FileStream(EventsPath, FileMode.CreateNew))
        {
            log.Write("{\"key\":1}\n"u8);
            // The digits come to 65537 bytes, one more than 64 KiB, with no line end among them;
            // the zeros at the end fill 16 MiB.
            log.Write(
                tail switch
                {
                    "no line end" => Encoding.UTF8.GetBytes(new string('1', (64 << 10) + 1)),
                    "zeros" => new byte[16 << 20],
                    "zeros among lines" => [.. "{}\n"u8, .. new byte[100], .. "{}\n"u8],
                    _ => [],
                }
            );
            // Lengthens the first case by 2 GiB without writing them; the other cases add 0 and
            // stay as they are.
            log.SetLength(log.Length + sparse);
        }

        var before = new FileInfo(EventsPath).Length;

        analytics.RaiseTileUnlocked("meadow");
        // A second event shows that the new log is taken up as it is: setting it aside too would
        // make a damaged-2 file.
        analytics.RaiseTileUnlocked("grove");

        // The new extension replaces only the last one, which gives analytics.damaged-1.jsonl in
        // the same folder.
        var kept = Path.ChangeExtension(EventsPath, "damaged-1.jsonl");
        Assert.Equal(before, new FileInfo(kept).Length);
        Assert.Equal(["tile_complete", "tile_complete"], File.ReadLines(EventsPath).Select(Name));
        Assert.False(File.Exists(Path.ChangeExtension(EventsPath, "damaged-2.jsonl")));
    }

    [Fact]
    public void An_event_keeps_its_first_join_key_and_ignores_slots_it_does_not_have()
    {
        using var loop = new TestLoop();
        // An event can be made only once the layer has started in this loop; without it the
        // constructor throws.
        Umbrella.Start();
        var generic = new GenericEvent();
        // A new event already holds fields of its own, so the slots are counted from here.
        var standardFields = generic.m_dataDict.Count;

        generic.SetEventName("first");
        generic.SetEventName("second");
        generic.SetIntParam(5, 1);
        generic.SetStringParam(-1, "lost");
        generic.SetIntParam(4, 1);

        // The later name replaces the event's name, but the join key stays with the first.
        Assert.Equal(("second", "first"), (generic.m_eventName, generic.m_uniqueKeyForJoin));
        // Three slots were set and one key was added, so the calls for slots that do not exist
        // neither throw nor leave a trace.
        Assert.Equal(standardFields + 1, generic.m_dataDict.Count);
    }

    [Fact]
    public void The_launcher_starts_a_layer_that_outlives_it_and_belongs_to_one_loop()
    {
        using var loop = new TestLoop();
        loop.Write(
            "settings",
            """
            type: ProjectGameSettingsScriptable
            gameSettings: { gameID: trial, analyticsSampling: { rate: 1 } }
            """
        );

        // The launcher's object is destroyed before the loop steps, yet its settings are read from
        // Umbrella afterwards.
        loop.Copy(
                """
                components:
                  ProjectServerInterface: {}
                  ProjectGameSettingsInterface: { projectGameSettingsScriptable: settings }
                  PublisherLauncher: { serverInterface: ., settingsInterface: . }
                """
            )
            .Destroy();
        loop.Step();

        // No group is given in the settings, so "default" is filled in, and the rate, written as a
        // number, is held as text.
        var settings = Umbrella.Instance.Settings!;
        Assert.Equal(
            ("trial", "default", "1"),
            (settings.gameID, settings.abGroup, settings.analitycsSamplingSettings!["rate"])
        );
        Assert.IsType<ProjectGameSettings>(ServerObjectFactory.Create("game"));

        // The first loop is still open here, but the new one starts with no layer and no
        // registered types.
        using var other = new TestLoop();
        Assert.Throws<InvalidOperationException>(() => new GenericEvent());
        Assert.Empty(ServerObjectFactory.m_idTypes);
    }

    private static string? Name(string line) => (string?)JsonNode.Parse(line)!["name"];

    /// <summary>
    /// A slot that is null or absent prints as nothing between its bars, as string2 does in a
    /// completed level's line.
    /// </summary>
    private static string Summarise(string line)
    {
        var recorded = JsonNode.Parse(line)!;
        return $"{recorded["name"]} {string.Join('|', Slots.Select(slot => recorded["data"]![slot]))}";
    }

    /// <summary>
    /// The save data is bound in the scene's container before the level is copied, so that it is
    /// there when the helper is resolved from the level's own container.
    /// </summary>
    private LevelAnalyticsHelper StartLevel(TestLoop loop)
    {
        Umbrella.Start();
        Scene.Active.Container.BindInstance<ISaveDataProvider>(_provider);
        var level = loop.Copy("components: { ContainerHost: {}, LevelAnalyticsInstaller: {} }");
        return level.Get<ContainerHost>().Container.Resolve<LevelAnalyticsHelper>();
    }
}
