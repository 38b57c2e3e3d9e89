using Autopilot.Playing;
using Autopilot.Running;
using Characters;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using Engine.UI;
using GameResources.Drops;
using LevelUI;
using Quests.Data;

namespace Game.Tests.Support;

/// <summary>The real game on its real content, played through the pointer. Any logged error fails the test.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>The save at the start of each quest, from one playthrough that all tests share.</summary>
    private static readonly Lazy<Dictionary<QuestId, byte[]>> Milestones = new(RecordMilestones);

    private readonly Pilot _pilot;

    private TestGame(byte[]? save, CharacterGender character = CharacterGender.Male)
    {
        Run = new GameRun(new RunOptions { Save = save });
        _pilot = new Pilot(Run, character);
    }

    public GameRun Run { get; }

    public Level Level => Level.Current ?? throw new InvalidOperationException("No level is running.");

    public SaveData SaveOnDisk => SaveReader.Read(Run.Save!);

    /// <summary>The name of the sprite on the quest panel.</summary>
    public string? QuestIcon => Level.Get<LevelUIProvider>().QuestUI.ShownIcon?.Name;

    public int DropsInFlight => Scene.Active.FindAll<GameResourceCollectableDrop>().Length;

    /// <summary>A first launch, before its first frame.</summary>
    public static TestGame New(CharacterGender character = CharacterGender.Male) => new(save: null, character);

    /// <summary>A new game in which the train has just parked.</summary>
    public static TestGame InLevel() => At(QuestId.ExitTrain);

    /// <summary>Resumes a game that was saved as a quest began, and perhaps edited since.</summary>
    public static TestGame At(QuestId quest, Action<SaveData>? edit = null)
    {
        var game = Launch(quest, edit);
        game.RunUntilFreePlay();
        return game;
    }

    /// <summary>The same launch, before its first frame.</summary>
    public static TestGame Launch(QuestId quest, Action<SaveData>? edit = null)
    {
        var save = SaveReader.Read(Milestones.Value[quest]);
        edit?.Invoke(save);
        return new TestGame(SaveWriter.Write(save));
    }

    /// <summary>Follows the quests.</summary>
    public void PlayUntil(Func<bool> condition) => _pilot.PlayUntil(condition);

    public void PlayThrough() => _pilot.PlayThrough();

    /// <summary>Goes after one goal, whatever the quest is.</summary>
    public void Pursue(Func<Level, Goal> plan, Func<bool> until) => _pilot.Pursue(() => plan(Level), until);

    public void Open(string tile) =>
        Pursue(level => level.Open(level.Island[tile]), () => Level.Island[tile].TileData.IsOpened);

    /// <summary>Lets time pass with the hand off the pointer.</summary>
    public void RunUntil(Func<bool> condition) => _pilot.Pursue(() => new Goal("wait"), condition);

    public void RunFor(float seconds)
    {
        var end = Run.Seconds + seconds;
        RunUntil(() => Run.Seconds >= end);
    }

    /// <summary>Holds the joystick in one direction, whatever is in the way.</summary>
    public void Push(Vector3 direction, float seconds)
    {
        for (var end = Run.Seconds + seconds; Run.Seconds < end; Run.Step())
        {
            Hand.Steer(direction);
        }

        Hand.LetGo();
    }

    /// <summary>Clicks as fast as frames allow, whether or not the button still wants it.</summary>
    public void Click(Component button, int times = 1)
    {
        Hand.LetGo();
        Run.Step();
        for (var frame = 0; frame < 2 * times; frame++)
        {
            Hand.Tap(button.FindInChildren<Button>(includeInactive: true)!);
            Run.Step();
        }
    }

    /// <summary>Has the autosave fall on this very frame.</summary>
    public void SaveNow() => Level.Get<IDataSaver>().ForceSave();

    public void Relaunch()
    {
        Run.Relaunch();
        RunUntilFreePlay();
    }

    public void Dispose()
    {
        Run.Dispose();
        Assert.True(Run.Errors.Count == 0, string.Join('\n', Run.Errors));
    }

    private static Dictionary<QuestId, byte[]> RecordMilestones()
    {
        Dictionary<QuestId, byte[]> saves = [];
        using var game = New();
        while (!saves.ContainsKey(QuestId.ReturnToTrain))
        {
            game.PlayUntil(() => Level.Current?.Quest is { } quest and not QuestId.None && !saves.ContainsKey(quest));
            game.SaveNow();
            saves[game.Level.Quest] = game.Run.Save!;
        }

        return saves;
    }

    private void RunUntilFreePlay() => RunUntil(() => Level.Current is { IsFreePlay: true });
}
