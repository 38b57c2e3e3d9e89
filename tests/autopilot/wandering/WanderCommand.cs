/*
 * Plays a batch of seeded games and reports on them together. Run makes the list of seeds, Batch
 * plays each through Play, which prints a line for it, and Report then adds up the tallies of all
 * the games, failed ones included. The exit code is 0 only if no game has a fault.
 */
using System.Text.RegularExpressions;
using Autopilot.Resuming;
using Autopilot.Running;

namespace Autopilot.Wandering;

/// <summary>Shows that things can be done in any order: plays seeded games full of mischief, each of which must finish.</summary>
internal static class WanderCommand
{
    private const string Usage = """
        wander                  plays games in the wrong order, quitting at random, and counts the mischief
          --seeds N             how many games
          --seed N              the first seed; alone, it replays that one game exactly
          --threads N
        """;

    /// <summary>More untouched solids than this only say that the games were few.</summary>
    private const int MostNamed = 10;

    public static int Run(Arguments args)
    {
        // A missing seed count compares as false here and falls back to 1 below.
        if (args.Words.Length > 0 || args.Has("help") || args.Number("seeds") < 1)
        {
            throw new UsageException(Usage);
        }

        // A first seed of 5 and a count of 3 play seeds 5, 6 and 7.
        var seeds = Enumerable.Range((int)(args.Number("seed") ?? 1), (int)(args.Number("seeds") ?? 1)).ToList();
        var outcomes = Batch.Play(seeds, Play, Batch.Threads(args));
        Report([.. outcomes.Select(outcome => outcome.Tally)]);

        var failed = outcomes.Where(outcome => outcome.Fault is not null).Select(outcome => outcome.Seed).ToList();
        var hours = outcomes.Sum(outcome => outcome.Seconds) / 3600;
        Console.WriteLine(
            $"{seeds.Count - failed.Count} of {seeds.Count} seeds passed, in {hours:0.0} hours of game time."
        );
        failed.ForEach(seed => Console.Error.WriteLine($"Replay with: wander --seed {seed}"));
        return failed.Count == 0 ? 0 : 1;
    }

    private static WanderOutcome Play(int seed)
    {
        var outcome = Wanderer.Play(seed);
        Console.WriteLine(
            $"Seed {seed}, {outcome.Seconds:0} s, trail {outcome.Fingerprint:x8}: {outcome.Fault ?? "finished"}"
        );
        return outcome;
    }

    private static void Report(Tally[] tallies)
    {
        // Games that opened the same tiles in the same order share one joined string and count
        // once.
        Print(
            tallies.Select(tally => string.Join(',', tally.OpeningOrder)).Distinct().Count(),
            "orders of opening tiles"
        );
        foreach (var mischief in Enum.GetValues<Mischief>())
        {
            // Puts a space before each capital but the first, so TilesLeftPartPaid prints as
            // "tiles left part paid". Renaming a value changes the report.
            var words = Regex.Replace(mischief.ToString(), @"\B[A-Z]", " $0").ToLowerInvariant();
            Print(
                tallies.Sum(tally => tally[mischief]),
                $"{words}, in {tallies.Count(tally => tally[mischief] > 0)} games"
            );
        }

        // Goes through all moments rather than those tallied, so one that no quit fell in shows up
        // as 0.
        foreach (var moment in AwkwardMoment.All)
        {
            Print(
                tallies.Sum(tally => tally.AwkwardQuits.Count(name => name == moment.Name)),
                $"quits at: {moment.Name}"
            );
        }

        var solids = tallies.SelectMany(tally => tally.Solids).ToHashSet();
        // A solid pushed in any one game counts as reached for all, which needs its description to
        // be the same in each. The count printed is taken from the solids seen on open ground, so
        // anything else that was pushed does not inflate it.
        var untouched = solids.Except(tallies.SelectMany(tally => tally.SolidsPushed)).ToList();
        Print(solids.Count - untouched.Count, $"of {solids.Count} walls and other solids pushed against");
        if (untouched.Count <= MostNamed)
        {
            untouched.ForEach(solid => Console.WriteLine($"{"", 9}  never reached: {solid}"));
        }
    }

    private static void Print(int count, string what) => Console.WriteLine($"{count, 9}  {what}");
}
