using Characters.Enemies;
using Characters.NPC;
using Characters.Player;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.StaticData;
using Engine.Navigation;
using Engine.Physics;
using GameResources;
using GameResources.Collectables;
using GameResources.Data;
using Interactions;
using Interactions.PathDisplayer;
using Interactions.Scanners;
using LevelFlow;
using LevelFlow.States;
using Quarn.StateMachines;
using Quests.Data;
using Quests.Stations;
using TrainCore;
using TrainCore.Areas;
using TrainCore.Elements;
using WorldCore.Tiles;

namespace Autopilot.Playing;

/// <summary>What can be known of the level being played, by reading alone.</summary>
public sealed class Level
{
    /// <summary>How far outside the train's door its step ends.</summary>
    private const float StepLength = 0.6f;

    private readonly Scene _scene = Scene.Active;
    private readonly GameResourceCollectablesScanner _reach;

    private Level(bool isRestart)
    {
        IsRestart = isRestart;
        Save = Get<ISaveDataProvider>().Data;
        Player = Get<PlayerProvider>().GetPlayer();
        Train = Get<TrainProvider>().GetTrain();
        Door = Train.FindInChildren<SingleAutoDoor>()!.Transform;
        Entrance = Train.FindInChildren<TrainEntrance>()!;

        var world = Get<World>();
        Island = new Island(world);
        Camp = world.FindInChildren<NPCBringQuest>(includeInactive: true)!;
        RobotPost = world.FindInChildren<RobotBringQuest>(includeInactive: true)!;

        Body = Player.Get<WalkingBody>();
        Ground = new LayerMask(1 << world.FindInChildren<WalkableArea>()!.SceneObject.Layer);

        var gathering = Get<ILevelStaticDataService>().GetPlayerConfig().PlayerGatheringData;
        _reach = new GameResourceCollectablesScanner(Player.Transform, gathering.ResourcesScannerData);
    }

    /// <summary>The level in the active scene, once it has started up.</summary>
    public static Level? Current => MainLoop.Current.Service<Lookout>().Look();

    /// <summary>The save's tree, which may be ahead of the file.</summary>
    public SaveData Save { get; }

    /// <summary>Whether it followed another level in the same launch.</summary>
    public bool IsRestart { get; }

    /// <summary>Whether restart has been clicked, so that the level only waits to be unloaded.</summary>
    public bool IsAbandoned => Get<ISaveDataProvider>().Data != Save;

    public PlayerCharacter Player { get; }

    public WalkingBody Body { get; }

    /// <summary>The layer of the floors: the tiles', the platform's and the train's.</summary>
    public LayerMask Ground { get; }

    public Train Train { get; }

    /// <summary>The train's way out, facing the platform.</summary>
    public Transform Door { get; }

    public TrainEntrance Entrance { get; }

    public Island Island { get; }

    public NPCBringQuest Camp { get; }

    public RobotBringQuest RobotPost { get; }

    public CharacterNPC Worker => Camp.CharacterNpc;

    public TrainMoveLever StartLever => Train.InteractableElements.MoveLever!;

    public IExitableState? State => Get<LevelStateMachine>().CurrentState;

    /// <summary>Whether the player is in control: no cut scene runs and no screen covers the joystick.</summary>
    public bool IsFreePlay => State is LevelTravellingState && Hand.CanSteer;

    /// <summary>The quest that began last, of those that are running.</summary>
    public QuestId Quest => Save.QuestsSaveData.ActiveQuests.LastOrDefault();

    public Vector3 Position => Player.Transform.Position;

    public bool IsAboard => Vector3.Dot(Position - Door.Position, Door.Forward) < StepLength;

    public PathCheckPoint? ShownCheckPoint =>
        !Save.TutorialSaveData.IsPassed && Get<TutorialCheckPoints>().Current is { IsShown: true } shown ? shown : null;

    public IReadOnlyList<EnemySpawner> Spawners => Get<EnemySpawnSystem>().Spawners;

    /// <summary>One of the level's services.</summary>
    public T Get<T>() => _scene.Container.Resolve<T>();

    public int Carried(GameResourceId resource) => Get<IPlayerGameResourceInventory>().GetResourceCount(resource);

    /// <summary>The distance from the player over the ground, as the crow flies.</summary>
    public float DistanceTo(Component thing) => ((thing.Transform.Position - Position) with { Y = 0 }).Length();

    /// <summary>What a swing would take from, were the player to stop here.</summary>
    public List<GameResourceCollectable> InReach()
    {
        _reach.UpdateScan();
        return _reach.GetItems();
    }

    /// <summary>Searches each scene for a level once, since the question is asked many times a frame.</summary>
    private sealed class Lookout
    {
        private Scene? _scene;
        private LevelStateMachine? _flow;
        private Level? _level;
        private int _levelsSeen;

        public Level? Look()
        {
            if (_scene != Scene.Active)
            {
                (_scene, _level) = (Scene.Active, null);
                _flow = _scene.Find<LevelBootstrapper>() is null ? null : _scene.Container.Resolve<LevelStateMachine>();
            }

            return _flow?.CurrentState is null or LevelStartupState
                ? null
                : _level ??= new Level(isRestart: _levelsSeen++ > 0);
        }
    }
}
