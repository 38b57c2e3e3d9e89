/*
 * Turns the first argument into a command and passes the rest to its Run as Arguments. What Run
 * returns becomes the exit code. The three exception types caught here end the program with their
 * message and code 1; any other exception escapes.
 */
using Autopilot.Checking;
using Autopilot.Enduring;
using Autopilot.Measuring;
using Autopilot.Playing;
using Autopilot.Resuming;
using Autopilot.Viewing;
using Autopilot.Wandering;

namespace Autopilot;

/// <summary>Runs the command that the first argument names.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            // Names must match exactly. An empty command line also reaches the last arm, whose
            // exception is caught below, so the list of commands is printed.
            return args switch
            {
                ["play", .. var rest] => PlayCommand.Run(new Arguments(rest)),
                ["wander", .. var rest] => WanderCommand.Run(new Arguments(rest)),
                ["resume", .. var rest] => ResumeCommand.Run(new Arguments(rest)),
                ["follows", .. var rest] => FollowsCommand.Run(new Arguments(rest)),
                ["bench", .. var rest] => BenchCommand.Run(new Arguments(rest)),
                ["endure", .. var rest] => EndureCommand.Run(new Arguments(rest)),
                ["view", .. var rest] => ViewCommand.Run(new Arguments(rest)),
                _ => throw new UsageException("Commands: play, wander, resume, follows, bench, endure, view"),
            };
        }
        catch (Exception fault) when (fault is UsageException or ContentException or FoulException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
