using Autopilot.Running;

namespace Autopilot.Wandering;

/// <summary>Gives a run the frame times of very fast, very slow and stuttering computers, in spells.</summary>
internal sealed class FramePacer(GameRun run, Dice dice, Tally tally)
{
    private const float Shortest = 1 / 240f;
    private const float Longest = 0.1f;

    private readonly GameRun _run = run;
    private readonly Dice _dice = dice;
    private readonly Tally _tally = tally;
    private int _framesLeft;

    /// <summary>The frame time of this spell, or null while every frame has its own.</summary>
    private float? _steadySeconds;

    public void PaceNextFrame()
    {
        if (--_framesLeft < 0)
        {
            _framesLeft = _dice.Range(100, 800);
            _steadySeconds = _dice.Range(0, 4) switch
            {
                0 => Shortest,
                1 => Longest,
                2 => Draw(),
                _ => null,
            };
        }

        _run.FrameSeconds = _steadySeconds ?? Draw();
        _tally.Count(
            _steadySeconds switch
            {
                Shortest => Mischief.ShortestFrames,
                Longest => Mischief.LongestFrames,
                _ => Mischief.FramesInBetween,
            }
        );
    }

    private float Draw() => Shortest * MathF.Pow(Longest / Shortest, _dice.Value);
}
