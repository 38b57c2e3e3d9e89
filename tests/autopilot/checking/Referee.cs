using Autopilot.Playing;
using Autopilot.Running;
using Characters.Player;
using Engine.Cameras;
using Engine.Physics;
using Engine.UI;
using LevelFlow.States;
using LevelUI;
using Quests.Data;
using WorldCore.Tiles;

namespace Autopilot.Checking;

/// <summary>Checks after every frame of a run that no error is logged, no progress lost and the player able to play on.</summary>
public sealed class Referee
{
    /// <summary>A little more than the loading screen and the arrival, the longest wait that the game has.</summary>
    private const float SecondsWithoutInput = 16;

    /// <summary>A little more than the camera takes to come back from a cut scene.</summary>
    private const float SecondsOutOfSight = 3;

    /// <summary>A little more than the pause after the robot's repair.</summary>
    private const float SecondsWithoutQuest = 3;

    /// <summary>Time for what grows around the player to push them out.</summary>
    private const float SecondsInsideSolid = 1;

    /// <summary>How far the feet may be from the floor: a step's height, and some to spare.</summary>
    private const float FloorTolerance = 0.6f;

    private readonly GameRun _run;
    private readonly Auditor _auditor;
    private readonly TrapWatch _trapWatch = new();
    private readonly List<Collider> _touched = [];
    private MainLoop? _loop;
    private double _hadInputAt;
    private double _inSightAt;
    private double _hadQuestAt;
    private double _inOpenAirAt;

    /// <summary>From now on a step of the run throws a <see cref="FoulException"/> if it breaks a rule.</summary>
    public Referee(GameRun run)
    {
        _run = run;
        _auditor = new Auditor(run);
        run.Stepped += Check;
    }

    /// <summary>Plays a game under the rules, and says what went wrong and where, or null if nothing did.</summary>
    public string? Judge(Action play)
    {
        try
        {
            play();
            return null;
        }
        catch (StuckException stuck)
        {
            return stuck.Message;
        }
        catch (FoulException foul)
        {
            var place = Level.Current is { } level
                ? $"; standing at {level.Position:0.00}, {level.State!.GetType().Name}, quest {level.Quest}"
                : "";
            return $"{foul.Message} (after {_run.Seconds:0.00} s{place}).";
        }
    }

    private static bool HasInput(Level? level) =>
        level is { State: not LevelCompleteState }
            ? Hand.CanSteer && !level.Player.StateMachine.IsInState<PlayerCharacterLockedState>()
            : Scene.Active.FindAll<Button>().Any(Hand.CanClick);

    private static bool IsInSight(Level level) =>
        Camera.Main!.WorldToScreen(level.Position) is { Z: > 0 } pixel
        && new Area(Vector2.Zero, Display.Size).Contains(new Vector2(pixel.X, pixel.Y));

    // The worker's quest shows nothing until the worker's tile is open.
    private static bool KnowsWhatToDo(Level level) =>
        (level.Quest == QuestId.HelpNPC && !Island.TileOf(level.Camp).TileData.IsOpened)
        || (level.Quest != QuestId.None && level.Get<LevelUIProvider>().QuestUI.ShownIcon is not null);

    private static void CheckFloor(Level level)
    {
        var down = new Ray(level.Position + Vectors.Up * FloorTolerance, -Vectors.Up);
        if (!Queries.Raycast(down, 2 * FloorTolerance, level.Ground, out var floor))
        {
            throw new FoulException("The player has no floor underfoot");
        }

        if (floor.Collider!.FindInParents<WorldTile>() is { TileData.IsOpened: false } locked)
        {
            throw new FoulException($"The player is on {locked.Name}, which is locked");
        }
    }

    private void Check()
    {
        if (_run.Errors.Count > 0)
        {
            throw new FoulException($"An error was logged: {_run.Errors[0]}");
        }

        if (_loop != MainLoop.Current)
        {
            (_loop, _hadInputAt) = (MainLoop.Current, _run.Seconds);
        }

        _auditor.Check();
        var level = Level.Current;
        var hasInput = HasInput(level);
        var isOnFoot = level is { Player.IsLive: true, Entrance.IsBoarding: false };
        var isPlaying = hasInput && level is { IsFreePlay: true };
        if (isOnFoot)
        {
            CheckFloor(level!);
        }

        Expect(hasInput, ref _hadInputAt, SecondsWithoutInput, "without input");
        Expect(!isPlaying || IsInSight(level!), ref _inSightAt, SecondsOutOfSight, "out of the camera's sight");
        Expect(!isPlaying || KnowsWhatToDo(level!), ref _hadQuestAt, SecondsWithoutQuest, "without a quest on show");
        Expect(!isOnFoot || !IsInsideSolid(level!), ref _inOpenAirAt, SecondsInsideSolid, "inside something solid");
        if (isPlaying)
        {
            _trapWatch.Check(level!);
        }
    }

    private void Expect(bool holds, ref double heldAt, float patience, string plight)
    {
        if (holds)
        {
            heldAt = _run.Seconds;
        }
        else if (_run.Seconds - heldAt > patience)
        {
            throw new FoulException($"The player has been {plight} for {patience} s");
        }
    }

    private bool IsInsideSolid(Level level)
    {
        Queries.OverlapSphere(level.Position + level.Body.Center, radius: 0.1f, level.Body.CollidesWith, _touched);
        return _touched.Exists(collider => !collider.IsTrigger);
    }
}
