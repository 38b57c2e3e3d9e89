/*
 * Runs one whole playthrough from command-line options and turns the outcome into an exit code.
 * Run checks the options, builds a GameRun and a Pilot, and hangs the optional recorders and a
 * quest log on the run's Stepped event, so they work while the pilot's loop steps the game. An
 * optional tour of the tiles comes before the playthrough, and both share the same run and pilot.
 */
using Autopilot.Running;
using Autopilot.Watching;
using Characters;
using Quests.Data;
using Whistlestop.Startup;

namespace Autopilot.Playing;

/// <summary>Plays the game to its end and into the next one, and succeeds only if it gets there with no error logged.</summary>
internal static class PlayCommand
{
    private const string Usage = """
        play                    from a new game to the level-complete panel, through restart, to free play
          --seed N
          --character female    or male
          --from FILE           starts from a copy of that save
          --saves DIR           keeps every save written, as 0001.dat, 0002.dat ...
          --all-tiles           also opens and visits the tiles that no quest needs
          --size 540x960        of the screen
          --window              plays in the real window, as fast as it can be drawn
          --shots DIR           keeps a screenshot of every screen, quest, cut scene and tile; needs --window
          --film DIR            keeps 30 frames a second, as 0001.png, 0002.png ...; needs --window and --between
          --between FROM TO     the seconds of game time to film
          --draw-every N        draws only every Nth frame, for a quick look
        """;

    /// <summary>How long a visited tile is stood on.</summary>
    private const float VisitSeconds = 6;

    public static int Run(Arguments args)
    {
        // Filming needs both its directory and its span, so one without the other is refused. The
        // last test matters because Enum.TryParse also accepts numbers: "7" would parse without
        // naming a character.
        if (
            args.Words.Length > 0
            || args.Has("help")
            || ((args.Has("shots") || args.Has("film")) && !args.Has("window"))
            || args.Has("film") != args.Has("between")
            || !Enum.TryParse(args.Text("character") ?? "male", ignoreCase: true, out CharacterGender character)
            || character is not (CharacterGender.Male or CharacterGender.Female)
        )
        {
            throw new UsageException(Usage);
        }

        using var run = new GameRun(ReadOptions(args));
        var pilot = new Pilot(run, character);
        var photographer = args.Text("shots") is { } shots ? new Photographer(run, pilot, shots) : null;
        var saveKeeper = args.Text("saves") is { } saves ? new SaveKeeper(run, saves) : null;
        var film = args.Span("between") is var (from, to) ? new FilmCamera(run, args.Text("film")!, from, to) : null;
        var quest = QuestId.None;
        run.Stepped += () =>
        {
            photographer?.Watch();
            saveKeeper?.Watch();
            film?.Watch();
            // With no level or no quest the last printed one is kept, so a gap does not print it
            // again. The assignment inside the string below is what limits each quest to one line
            // while it lasts.
            if (Level.Current?.Quest is { } current and not QuestId.None && current != quest)
            {
                Console.WriteLine($"{Time(run)}  {quest = current}");
            }
        };

        try
        {
            if (args.Has("all-tiles"))
            {
                VisitEveryTile(run, pilot);
            }

            pilot.PlayThrough();
        }
        catch (StuckException stuck)
        {
            photographer?.Take("stuck");
            // The message already ends with the run's logged errors, so they are not printed
            // separately here.
            Console.Error.WriteLine(stuck.Message);
            return 1;
        }

        run.Errors.ForEach(Console.Error.WriteLine);
        // PlayThrough returns only once a level is in free play, so there is a current one, and
        // the gender comes from its save rather than from the option.
        var playedAs = Level.Current!.Save.PlayerSaveData.Gender;
        Console.WriteLine($"Played through as {playedAs} in {Time(run)} of game time; {run.Errors.Count} errors.");
        return run.Errors.Count == 0 ? 0 : 1;
    }

    private static RunOptions ReadOptions(Arguments args)
    {
        if (args.Has("window") && DisplayCheck.MissingDisplay() is { } missing)
        {
            throw new UsageException(missing);
        }

        var from = args.Text("from");
        if (from is not null && !File.Exists(from))
        {
            throw new UsageException($"There is no save file {from}.");
        }

        // Without a seed, 0 is used. A draw-every of 0 or below is raised to 1, which draws each
        // frame.
        var options = new RunOptions
        {
            Seed = (int)(args.Number("seed") ?? 0),
            Save = from is null ? null : File.ReadAllBytes(from),
            HasWindow = args.Has("window"),
            DrawEvery = Math.Max((int)(args.Number("draw-every") ?? 1), 1),
        };
        return args.Numbers("size", 2) is [var width, var height]
            ? options with
            {
                Size = ((int)width, (int)height),
            }
            : options;
    }

    // Just before the last quest, so that the others are still met in their natural order.
    private static void VisitEveryTile(GameRun run, Pilot pilot)
    {
        pilot.PlayUntil(() => Level.Current is { Quest: QuestId.FixRobot or QuestId.ReturnToTrain, IsFreePlay: true });
        var level = Level.Current!;
        // Tiles already open come first and end their first pursuit at once, leaving just the
        // visit. Those that can never be paid for are not in the order and are passed over.
        foreach (var tile in level.Island.OpeningOrder)
        {
            pilot.Pursue(() => level.Open(tile), () => tile.TileData.IsOpened);
            // The time counts from the opening and includes the walk: a tile opened at 100 s is
            // left just after 106 s.
            var end = run.Seconds + VisitSeconds;
            pilot.Pursue(() => new Goal($"visit {tile.Name}", tile.Transform.Position), () => run.Seconds > end);
        }
    }

    private static string Time(GameRun run) => TimeSpan.FromSeconds(run.Seconds).ToString(@"m\:ss");
}
