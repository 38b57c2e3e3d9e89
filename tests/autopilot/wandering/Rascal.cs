using Autopilot.Playing;
using Autopilot.Running;
using Engine.Physics;
using Engine.UI;
using Quests.Data;

namespace Autopilot.Wandering;

/// <summary>A wanderer's moves: going after a goal, leaning on things and clicking twice. All give way to an interruption.</summary>
internal sealed class Rascal(GameRun run, Dice dice, Tally tally)
{
    /// <summary>How near to the player's side a solid has to be to count as pushed against.</summary>
    private const float ContactGap = 0.08f;

    private readonly GameRun _run = run;
    private readonly Dice _dice = dice;
    private readonly Tally _tally = tally;
    private readonly Pilot _pilot = new(run);
    private readonly List<Collider> _touched = [];

    /// <summary>While this holds, every move returns at once.</summary>
    public Func<bool> IsInterrupted { get; set; } = () => false;

    /// <summary>Whether to walk round the first check point, which keeps the tutorial and all later quests waiting.</summary>
    public bool IsDodging { get; set; }

    /// <summary>Tells a solid from its namesakes, in the same way in every launch.</summary>
    public static string Describe(Collider solid) =>
        $"{solid.SceneObject} {solid.Transform.LocalPosition + solid.Center:0.0}";

    /// <summary>Goes after a goal until the condition holds, clicking each button twice.</summary>
    public void Pursue(Func<Goal> plan, Func<bool> isDone)
    {
        while (!IsOver())
        {
            Button? button = null;
            _pilot.Pursue(Next, () => IsOver() || (button is not null && Hand.CanClick(button)));
            if (!IsOver())
            {
                ClickTwice(button!);
            }

            Goal Next()
            {
                var goal = plan();
                button = goal.Button;
                return IsDodging && Level.Current is { Quest: QuestId.ExitTrain, ShownCheckPoint: { } point }
                    ? goal with
                    {
                        Shunned = point.Transform.Position,
                    }
                    : goal;
            }
        }

        bool IsOver() => IsInterrupted() || isDone();
    }

    /// <summary>Goes after a goal for some seconds at most.</summary>
    public void Try(float seconds, Func<Goal> plan, Func<bool>? isDone = null)
    {
        var end = _run.Seconds + seconds;
        Pursue(plan, () => _run.Seconds >= end || isDone?.Invoke() == true);
    }

    /// <summary>Holds the joystick roughly in one direction, whatever is in the way.</summary>
    /// <returns>The most solids that stood in the way at once.</returns>
    public int Push(Level level, Vector3 direction, float seconds)
    {
        var mostTouched = 0;
        var heading = Rotations.AroundAxis(Vectors.Up, _dice.Range(-15f, 15f)).Rotate(direction.Normalized());
        for (var end = _run.Seconds + seconds; _run.Seconds < end && !IsInterrupted(); _run.Step())
        {
            Hand.Steer(heading);
            var chest = level.Position + level.Body.Center;
            Queries.OverlapSphere(chest, level.Body.Radius + ContactGap, level.Body.CollidesWith, _touched);
            _tally.SolidsPushed.UnionWith(_touched.Select(Describe));
            mostTouched = Math.Max(mostTouched, _touched.Count);
        }

        Hand.LetGo();
        return mostTouched;
    }

    /// <summary>The second click falls where the first did, whatever has become of the button.</summary>
    public void ClickTwice(Button button)
    {
        var (pixel, clicks) = (button.ScreenCenter, 0);
        button.Clicked += CountClick;
        Hand.LetGo();
        _run.Step();
        for (var frame = 0; frame < 4; frame++)
        {
            Hand.Tap(pixel);
            _run.Step();
        }

        button.Clicked -= CountClick;
        _tally.Count(Mischief.ButtonsClickedTwice, clicks > 0);
        _tally.Count(Mischief.SecondClicksThatLanded, clicks > 1);

        void CountClick() => clicks++;
    }
}
