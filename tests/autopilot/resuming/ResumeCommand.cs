/*
 * Collects the saves of one playthrough, then plays each to its end in a game of its own, several
 * at a time. Failures go to standard error and, if a folder is given, to disk; the counts per
 * occasion and the total follow once all are done. The exit code is 1 if any save failed.
 */
using Autopilot.Running;

namespace Autopilot.Resuming;

/// <summary>Shows that a player can quit anywhere: every save of a playthrough is resumed and played to the end.</summary>
internal static class ResumeCommand
{
    private const string Usage = """
        resume                  resumes every save of a playthrough, and saves forced at its awkward moments
          --seed N              of the playthrough
          --threads N
          --failed DIR          keeps the saves that fail, for play --from
        """;

    private const float FrameSeconds = 1 / 30f;

    public static int Run(Arguments args)
    {
        if (args.Words.Length > 0 || args.Has("help"))
        {
            throw new UsageException(Usage);
        }

        // Runs to the end before any save is resumed; a foul in this playthrough throws, and
        // nothing is resumed.
        var saves = SaveCollector.Collect((int)(args.Number("seed") ?? 0), FrameSeconds);
        var hasPassed = Batch.Play(saves, save => Resume(save, args.Text("failed")), Batch.Threads(args));
        foreach (var (occasion, count) in saves.CountBy(save => save.Occasion))
        {
            Console.WriteLine($"{count, 6}  {occasion}");
        }

        Console.WriteLine($"{hasPassed.Count(passed => passed)} of {saves.Count} saves were played to the end.");
        return hasPassed.Contains(false) ? 1 : 0;
    }

    /// <summary>
    /// Runs on several threads at once, so it shares nothing but the console and the folder.
    /// </summary>
    private static bool Resume(KeptSave save, string? failedFolder)
    {
        if (save.Resume(FrameSeconds) is not { } fault)
        {
            return true;
        }

        Console.Error.WriteLine($"The save {save}: {fault}");
        if (failedFolder is not null)
        {
            var folder = Directory.CreateDirectory(failedFolder).FullName;
            // Zeros pad the seconds, 75.5 becoming 0075.50, so that sorting by name sorts by time.
            File.WriteAllBytes(Path.Combine(folder, $"{save.Seconds:0000.00} {save.Occasion}.dat"), save.Bytes);
        }

        return false;
    }
}
