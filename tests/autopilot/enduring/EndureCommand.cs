/*
 * Turns the command line's words into one trial, checks that it can run here, and runs it. Unknown
 * words, a request for help, a system other than Linux or a missing display where one is needed
 * end in a UsageException before a trial starts. A trial that passes gives exit code 0; one that
 * fails in an expected way gives its message on the error stream and exit code 1.
 */
using System.ComponentModel;
using Autopilot.Playing;
using Whistlestop.Startup;

namespace Autopilot.Enduring;

/// <summary>Puts the game through one of the long trials, and prints its figures.</summary>
internal static class EndureCommand
{
    /// <summary>
    /// The numbers beside the options are the defaults that Run falls back on, so a change to one
    /// there has to be made here too.
    /// </summary>
    private const string Usage = """
        endure kills            kills the executable inside a save, and launches it on what is left
          --times 100
        endure disk             plays on a disk that fills up, then on one that is read-only; needs root
        endure restarts         plays the game through again and again, and looks for what each level leaves behind
          --times 20
        endure faults           fails each call that the executable makes on its data folder in turn; needs strace
          --quick               fails only a sample, one of each kind of call and of failure
        endure log              launches the executable with an analytics log that cannot be taken up as it stands, or
                                that is a second name of a player's file
        endure window           interrupts drags, works the console with clicks three to a frame, and stops the game
                                minimised just after a click; needs xdotool, openbox and locales
        endure fonts            launches the game with its font damaged in many ways; needs Xvfb, openbox, xdotool
                                and ImageMagick
          --times 300           random damages of its own font beside those of structure, a third as many of the system's
          --seed 1
          --game PATH           the executable of another build
        endure launches         launches the executable from a save again and again, each given wood through the console,
          --times 1000          minimised, restored and told to stop; half of them under the C library's heap checks,
          --lanes 4             so many side by side, each on a display of its own; needs Xvfb, xdotool and openbox
        """;

    public static int Run(Arguments args)
    {
        var times = (int?)args.Number("times");
        // Each pattern matches the whole list of words, so an extra word, as in "disk now", gives
        // null just as an unknown one does. The trials stay delegates so that none starts before
        // the checks below. A --times of 0 is passed on as 0, since ?? replaces only a missing
        // number, whereas --lanes 0 is raised to 1.
        Action? trial = args.Words switch
        {
            ["kills"] => () => KillTrial.Run(times ?? 100),
            ["disk"] => DiskTrial.Run,
            ["restarts"] => () => RestartTrial.Run(times ?? 20),
            ["window"] => WindowTrial.Run,
            ["log"] => LogTrial.Run,
            ["fonts"] => () => FontTrial.Run(times ?? 300, (int?)args.Number("seed") ?? 1, args.Text("game")),
            ["launches"] => () => LaunchTrial.Run(times ?? 1000, Math.Max((int)(args.Number("lanes") ?? 4), 1)),
            ["faults"] => () => FaultTrial.Run(isQuick: args.Has("quick")),
            _ => null,
        };
        if (trial is null || args.Has("help") || !OperatingSystem.IsLinux())
        {
            throw new UsageException(Usage);
        }

        // The launches bring displays of their own.
        if (args.Words is not (["disk"] or ["launches"]) && DisplayCheck.MissingDisplay() is { } missing)
        {
            throw new UsageException(missing);
        }

        // Win32Exception is among those caught because Process.Start throws it when a tool, such
        // as strace, is not installed. Exceptions of other types pass on to the caller.
        try
        {
            trial();
            return 0;
        }
        catch (Exception fault)
            when (fault is TrialFailedException or StuckException or TimeoutException or Win32Exception)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
