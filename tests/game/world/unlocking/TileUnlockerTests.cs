/*
 * Follows a tile's price from the payer's hands to the opened tile, and through saving and
 * loading. Plot builds a world with an unlocker, Gate, and its tile, Meadow, and binds itself as
 * the dropper, so each unit sent off waits in a queue until Land runs its callback. Pay lets a
 * carrier hand over wood, Land completes deliveries, and Openings counts how often the tile
 * reports opening. A reload is played by disposing one Plot and building another over the same
 * SaveData, which is the only state they share.
 */
using Core.Pooling;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.UI;
using Engine.Injection;
using GameResources;
using GameResources.Collectables;
using GameResources.Data;
using GameResources.Drops;
using LevelUI;
using WorldCore.Tiles;
using WorldCore.Unlocking;

namespace Game.Tests.Worlds;

public sealed class TileUnlockerTests
{
    [Fact]
    public void A_tile_opens_once_the_last_unit_has_landed_and_its_unlocker_stays_finished()
    {
        var save = new SaveData();
        using (var plot = new Plot(save))
        {
            plot.Pay(wood: 7);
            // The price is 5, so the zone takes no more than that and leaves 2 of the 7.
            Assert.Equal(2, plot.Payer.Wood);
            plot.Land(4);
            // All five units are paid for but one is still in flight; even a full second must not
            // open the tile.
            plot.Loop.Run(1);
            Assert.Equal(0, plot.Openings);

            plot.Land(1);
            // Landing alone doesn't open the tile; that takes the next step of the loop.
            Assert.Equal(0, plot.Openings);
            plot.Loop.Step();
            Assert.Equal(1, plot.Openings);

            // The unlocker removes itself some time after the opening, and the save is taken only
            // then.
            plot.Loop.RunUntil(() => !plot.Unlocker.IsAlive);
            plot.Saver.SaveProgress();
            Assert.True(RecordIn(save).IsOpened);
        }

        using var reloaded = new Plot(save);
        reloaded.Loop.RunUntil(() => !reloaded.Unlocker.IsAlive);
        Assert.True(reloaded.Unlocker.Tile.TileData.IsOpened);
        // The tile is restored as open without raising OnOpened again.
        Assert.Equal(0, reloaded.Openings);
    }

    /// <summary>
    /// The rows cover a part payment, a full one, and a full one whose unlocker record already
    /// claims to be finished. In the last, the tile itself was saved unopened, so it must still
    /// open.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(5, false, 1)]
    [InlineData(5, true, 1)]
    public void A_save_taken_with_units_in_the_air_keeps_them_and_opens_a_paid_tile_after_loading(
        int paid,
        bool markedFinished,
        int openings
    )
    {
        var save = new SaveData();
        using (var plot = new Plot(save))
        {
            plot.Pay(paid);
            // Nothing has landed yet, and disposing the Plot throws the queued callbacks away. The
            // paid units can only survive through the save.
            plot.Saver.SaveProgress();
        }

        Assert.False(RecordIn(save).IsOpened);
        // Changes only the unlocker's record and leaves the rest of the save as it was written.
        RecordIn(save).IsOpened = markedFinished;

        using var reloaded = new Plot(save);
        Assert.Equal(paid, reloaded.Unlocker.Storage.GetCell(GameResourceId.Wood).ItemsCount);
        // Loading alone restores the count without opening anything; a paid tile opens once the
        // loop runs.
        Assert.Equal(0, reloaded.Openings);
        reloaded.Loop.Run(1);
        Assert.Equal(openings, reloaded.Openings);
    }

    /// <summary>
    /// The id must match the one in Layout. The record is expected to exist, so call this only
    /// after a save.
    /// </summary>
    private static TileUnlockerSaveData RecordIn(SaveData save) =>
        save.WorldSaveData.TileUnlockersSaveData.GetDataById("Gate")!;

    /// <summary>A locked tile that costs five wood, whose flying units land when the test says so.</summary>
    private sealed class Plot : IDisposable, IGameResourcesDropper, ILevelUIFactory
    {
        /// <summary>
        /// The dots point a field at a component on the same object, so Gate is at once the
        /// unlocker, its storage, its sign and the trigger that payers step into.
        /// </summary>
        private const string Layout = """
            components: { WorldSaver: {} }
            children:
              - name: Gate
                components:
                  TileUnlocker:
                    id: Gate
                    tileToUnlock: Meadow
                    cellsConfigs: [{ resourceId: Wood, capacity: 5 }]
                    unloadZone: .
                    storage: .
                    unlockedEffect: effects/puff
                    displayer: .
                  GameResourceUnloadZone: { storage: ., resourceStorageUI: ., arriveNovaEffect: effects/puff, triggerArea: . }
                  GameResourceStorage: {}
                  ResourceStorageUI: { holder: . }
                  BoxCollider: { size: 4, isTrigger: true }
                  TriggerArea: { interactionCollider: ., interactionLayer: Default }
                  ScaleDisplayer: { content: ., displayDuration: 0.2 }
              - name: Meadow
                components:
                  ContainerHost: {}
                  WorldTileInstaller: { worldTile: ., tileLocker: ., worldTileBuilder: ., tileWalls: ., navMeshLocker: . }
                  WorldTile: { worldTileData: { tileIdentifier: Meadow } }
                  WorldTileLocker: {}
                  WorldTileBuilder: {}
                  WorldTileWalls: {}
                  WorldTileNavMeshLocker: {}
            """;

        private const string Cell = """
            components:
              UIRect: {}
              Image: {}
              Label: {}
              ImageFlicker: { image: . }
              Bouncer: { affectTransform: . }
              StorageCellUI: { iconImage: ., resourcesCountText: ., flicker: ., bouncer: . }
            """;

        /// <summary>
        /// Callbacks of units in flight, oldest first.
        /// </summary>
        private readonly Queue<Action> _landings = [];

        /// <summary>
        /// The Loop initializer runs before this body, so a scene already exists to bind into. The
        /// services are bound before Layout is copied, so that its components can find them.
        /// </summary>
        public Plot(SaveData save)
        {
            Loop.Write("effects/puff", "components: { ParticleEmitter: { model: { shapes: [{ ball: 1 }] } } }");
            var provider = new SaveDataProvider { Data = save };
            var container = Scene.Active.Container;
            container.BindInstance<ISaveDataProvider>(provider);
            container.BindInstance<IDataSaver>(new AutoSaver(new BinarySaveLoadSystem(provider), provider));
            container.BindInstance<IGameResourcesDropper>(this);
            container.BindInstance<ILevelUIFactory>(this);
            container.BindInstance(
                Loop.Copy("components: { PoolService: { defaultPoolConfig: {} } }").Get<IPoolService>()
            );

            Saver = Loop.Copy(Layout).Get<WorldSaver>();
            Unlocker = Saver.FindInChildren<TileUnlocker>()!;
            Unlocker.Initialize();
            Unlocker.Tile.Initialize();
            // Subscribed before LoadProgress, so an opening raised during loading would be counted
            // too.
            Unlocker.Tile.OnOpened += _ => Openings++;
            Saver.Initialize();
            Saver.LoadProgress();
        }

        public TestLoop Loop { get; } = new();
        public WorldSaver Saver { get; }
        public TileUnlocker Unlocker { get; }
        /// <summary>
        /// Null until Pay is called, and replaced by each further call.
        /// </summary>
        public WoodCarrier Payer { get; private set; } = null!;
        public int Openings { get; private set; }

        /// <summary>
        /// Copies in a carrier and gives the unload zone 3 seconds to take what it needs. The units
        /// taken are then in flight, not delivered.
        /// </summary>
        public void Pay(int wood)
        {
            Payer = Loop.Copy("components: { WalkingBody: {}, WoodCarrier: {} }").Get<WoodCarrier>();
            Payer.Wood = wood;
            Loop.Run(3);
        }

        public void Land(int units)
        {
            for (var unit = 0; unit < units; unit++)
            {
                // Throws when the queue is empty, so a test can't land more units than were sent.
                _landings.Dequeue()();
            }
        }

        public void Dispose() => Loop.Dispose();

        /// <summary>
        /// Ignores the route and keeps only the callback, which leaves the moment of landing to the
        /// test.
        /// </summary>
        public void Drop(GameResourceId id, Vector3 from, Transform target, Action callback) =>
            _landings.Enqueue(callback);

        public StorageCellUI CreateResourceStorageCell(GameResourceId id, Transform parent) =>
            Loop.Copy(Cell).Get<StorageCellUI>();

        /// <summary>
        /// Like the other throwing members, this makes a test fail at once if the unlocker starts
        /// to depend on it.
        /// </summary>
        public void Drop(GameResourceId id, Vector3 from, Vector3 direction, Action callback) =>
            throw new NotSupportedException();

        public UIRoot CreateRootUI() => throw new NotSupportedException();

        public BlackScreenFader CreateBlackScreenFader() => throw new NotSupportedException();

        public GameResourceUIPanel CreateResourceUIPanel(GameResourceId id, Transform parent) =>
            throw new NotSupportedException();

        public void CreatePlayerResourcesInventoryUI() => throw new NotSupportedException();

        public void CreateQuestUI() => throw new NotSupportedException();

        public LevelCompleteUI CreateLevelCompleteUI() => throw new NotSupportedException();

        public PlayerLevelUI CreatePlayerLevelUI() => throw new NotSupportedException();
    }

    /// <summary>
    /// A payer that is always ready and holds a single count, whatever kind of resource is asked
    /// for.
    /// </summary>
    private sealed class WoodCarrier : Component, IGameResourceUnloader
    {
        public int Wood { get; set; }

        public bool ReadyToUnload() => true;

        /// <summary>
        /// Checks before it decrements, so the count can't go below zero: with 1 left it returns
        /// true and leaves 0, then returns false and stays at 0.
        /// </summary>
        public bool TryUnloadResource(GameResourceId resourceId) => Wood > 0 && Wood-- > 0;

        public int GetResourcesCount(GameResourceId gameResourceId) => Wood;
    }
}
