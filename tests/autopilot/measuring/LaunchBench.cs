using System.Diagnostics;
using Autopilot.Running;
using Whistlestop;

namespace Autopilot.Measuring;

/// <summary>Times the built game from outside, from its launch with a save: by what its window shows and what it writes.</summary>
internal static class LaunchBench
{
    private const int Launches = 5;

    /// <summary>How much whiter than before the nearly white knob makes the sea under it, from the first frame it shows.</summary>
    private const double KnobWhitening = 1.3;

    /// <summary>Levels of blue below which the sea is too dark, under the fade from black, to tell anything by.</summary>
    private const int LeastBlue = 8;

    /// <summary>Frames that the game draws before the press or the letting go is sure to have been read in one of them.</summary>
    private const int FramesToJudge = 2;

    /// <summary>Far shorter than a frame, so that no frame is missed.</summary>
    private const int PollMilliseconds = 1;

    // Pixels from the top left of the 540 x 960 window, over the sea that shows from the train. The press is clear of the
    // joystick at rest, the drag goes past the stick's dead zone and leaves the mouse over the knob, and the sea to
    // compare with lies off the stick's ring.
    private static readonly (int X, int Y) Grip = (420, 900);
    private static readonly (int X, int Y) Dragged = (420, 880);
    private static readonly (int X, int Y) OpenSea = (300, 940);

    /// <summary>Longer than any fade from black.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static double[] Measure()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new UsageException("Launches are timed through X11, and so only on Linux.");
        }

        var save = OpenIsland.MakeSave();
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch(save)).ToList();
        return [Median(launches.Select(each => each.Loading)), Median(launches.Select(each => each.Playing))];
    }

    private static double Median(IEnumerable<double> seconds) => seconds.Order().ElementAt(Launches / 2);

    private static (double Loading, double Playing) Launch(byte[] save)
    {
        using var window = new WindowProbe(GameWindow.Title);
        using var game = new GameProcess(save);
        var clock = Stopwatch.StartNew();
        game.Launch();

        // An empty window is one flat colour, whereas the loading screen has sky above and sea below.
        game.WaitFor("the loading screen", () => window.ReadCorners() is { } corners && corners.Top != corners.Bottom);
        var loading = clock.Elapsed.TotalSeconds;

        // The joystick is off until the player stands unlocked in the train, which the game then saves, and the loading
        // screen holds the pointer until it has faded out. So from that save on, presses follow one another, and the
        // clock stops at the first that the joystick takes, as the knob under the mouse shows: a drag goes on from it to
        // walk the player. The press before was refused, a few frames earlier.
        game.WaitFor("the first save", () => game.HasSaved);
        var pressedAt = 0.0;
        game.WaitFor(
            "a press that the joystick takes",
            () =>
            {
                pressedAt = clock.Elapsed.TotalSeconds;
                return IsDragTaken(window);
            }
        );
        window.Hold(isDown: false);
        return (loading, pressedAt);
    }

    /// <summary>Presses, drags and lets go, watching all the while for the joystick's knob under the mouse.</summary>
    private static bool IsDragTaken(WindowProbe window)
    {
        var before = Whiteness(window) ?? 1;
        window.IsRedrawn();
        window.MoveTo(Grip);
        window.Hold(isDown: true);
        window.MoveTo(Dragged);
        if (IsKnobSeen(window, before))
        {
            return true;
        }

        window.Hold(isDown: false);
        return IsKnobSeen(window, before);
    }

    /// <summary>Looks until the game has drawn a few frames in which the knob could be told from the sea.</summary>
    /// <remarks>
    /// Counting frames rather than time, a press outlasts the game's slowest frames; in the black, it waits for the fade.
    /// </remarks>
    private static bool IsKnobSeen(WindowProbe window, double before)
    {
        var (frames, clock) = (0, Stopwatch.StartNew());
        while (frames < FramesToJudge && clock.Elapsed < Patience)
        {
            Thread.Sleep(PollMilliseconds);
            var isRedrawn = window.IsRedrawn();
            if (Whiteness(window) is not { } now)
            {
                continue;
            }

            if (now >= KnobWhitening * before)
            {
                return true;
            }

            frames += isRedrawn ? 1 : 0;
        }

        return false;
    }

    /// <summary>How much more red against blue there is under the mouse than in the open sea; a fade darkens both alike.</summary>
    private static double? Whiteness(WindowProbe window) =>
        (window.ReadPixel(Dragged), window.ReadPixel(OpenSea)) is ({ } under, { } sea)
        && Blue(under) >= LeastBlue
        && Blue(sea) >= LeastBlue
            ? (Red(under) + 1.0) / Blue(under) / ((Red(sea) + 1.0) / Blue(sea))
            : null;

    private static int Red(nuint color) => (int)(color >> 16 & 0xff);

    private static int Blue(nuint color) => (int)(color & 0xff);
}
