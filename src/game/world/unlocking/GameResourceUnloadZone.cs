/*
 * Moves resources from an unloader in the trigger area into a storage, and updates the count cells
 * as the units land. Entering starts a routine that waits until the unloader is ready, takes up to
 * one unit of each configured resource, pauses and repeats until the storage is full. The storage
 * has a unit at once, the display only when its drop arrives, and _receivingItems counts those in
 * between. Initialize has to come before any count is set.
 */
using Core.Pooling;
using Core.SaveLoad;
using Engine.Injection;
using Engine.Particles;
using GameResources;
using GameResources.Collectables;
using GameResources.Data;
using GameResources.Drops;
using Interactions;
using LevelUI;
using Quarn.Behaviours;
using Quarn.UUtils.Extensions;

namespace WorldCore.Unlocking;

/// <summary>Takes a cost from whoever stands still in it, one unit of each needed resource at a time.</summary>
public sealed class GameResourceUnloadZone : Component
{
    /// <summary>Seconds in which the largest carried stack should be gone, as far as the delay's range allows.</summary>
    private const float UNLOAD_TIME = 1.25f;

    private const float EFFECTS_DESPAWN_TIME = 2f;

    private readonly RangeValue<float> _unloadDelayRange = new(0.05f, 0.2f);

    [Serialized]
    private GameResourceStorage _storage = null!;

    [Serialized]
    private ResourceStorageUI _resourceStorageUI = null!;

    /// <summary>Bursts at a count cell when a unit arrives.</summary>
    [Serialized]
    private Template<ParticleEmitter> _arriveNovaEffect;

    [Serialized]
    private TriggerArea _triggerArea = null!;

    private IDataSaver _dataSaver = null!;
    private IGameResourcesDropper _gameResourcesDropper = null!;
    private IPoolService _poolService = null!;
    private StorageCellConfiguration[] _cellsConfigs = [];
    /// <summary>
    /// The latest unloader to enter; an exit by another transform leaves the routine running.
    /// </summary>
    private Transform? _enteredTransform;
    private Routine? _unloadingRoutine;
    /// <summary>
    /// Units stored but not yet landed. TileUnlocker waits for zero before it opens the tile.
    /// </summary>
    private int _receivingItems;

    /// <summary>Raised as each unit arrives at the display.</summary>
    public event Action? OnItemUnloaded;

    public ResourceStorageUI StorageUI => _resourceStorageUI;

    public TriggerArea Area => _triggerArea;

    [Inject]
    public void Construct(IDataSaver dataSaver, IGameResourcesDropper gameResourcesDropper, IPoolService poolService)
    {
        _dataSaver = dataSaver;
        _gameResourcesDropper = gameResourcesDropper;
        _poolService = poolService;
    }

    public void Initialize(StorageCellConfiguration[] cellsConfigs)
    {
        _cellsConfigs = cellsConfigs;
        // Comes before the subscriptions, because an entry starts a routine that reads the storage
        // and its cells.
        InitializeStorage();
        _triggerArea.OnEnter += OnEntered;
        _triggerArea.OnExit += OnExited;
    }

    public void SetResourcesCount(GameResourceId id, int count)
    {
        _storage.SetCount(id, count);
        _resourceStorageUI.SetInitialUI(id, _storage.GetCell(id));
    }

    public bool StillReceivingItems() => _receivingItems != 0;

    public void Close()
    {
        this.SafeStopRoutine(ref _unloadingRoutine);
        _triggerArea.SetNotInteractable();
    }

    private void InitializeStorage()
    {
        _storage.Construct(_cellsConfigs);
        _storage.Initialize();
        foreach (var config in _cellsConfigs)
        {
            _resourceStorageUI.AddNewPanel(config.ResourceId, config.Capacity, 0);
        }
    }

    private void OnEntered(Transform other)
    {
        if (other.Find<IGameResourceUnloader>() is { } unloader)
        {
            _enteredTransform = other;
            this.SetRoutine(ref _unloadingRoutine, StartUnloading(unloader));
        }
    }

    private void OnExited(Transform other)
    {
        if (other == _enteredTransform)
        {
            this.SafeStopRoutine(ref _unloadingRoutine);
            _enteredTransform = null;
        }
    }

    private IEnumerator<Pause> StartUnloading(IGameResourceUnloader unloader)
    {
        // Worked out once per entry, so the pace stays even while the stacks shrink.
        var unloadDelay = CalculateUnloadDelay(unloader);
        while (true)
        {
            do
            {
                yield return Pause.NextFrame;
            } while (!unloader.ReadyToUnload());

            UnloadResources(unloader);
            // Units still in flight count as stored, so the routine can end before the last ones
            // land.
            if (_storage.IsFull())
            {
                yield break;
            }

            yield return Pause.Seconds(unloadDelay);
        }
    }

    private float CalculateUnloadDelay(IGameResourceUnloader unloader)
    {
        var largestStack = 0;
        foreach (var config in _cellsConfigs)
        {
            largestStack = Math.Max(largestStack, unloader.GetResourcesCount(config.ResourceId));
        }

        // A largest stack of 10 gives 1.25 / 10 = 0.125 seconds. A stack of 100 would give 0.0125
        // and is held at 0.05. With nothing carried, the float division gives infinity instead of
        // throwing, and the clamp brings it down to 0.2.
        return _unloadDelayRange.ClampInRange(UNLOAD_TIME / largestStack);
    }

    private void UnloadResources(IGameResourceUnloader unloader)
    {
        foreach (var config in _cellsConfigs)
        {
            // Room is checked first, so that no unit is taken from the unloader for a cell that
            // cannot hold it.
            if (_storage.CanAdd(config.ResourceId) && unloader.TryUnloadResource(config.ResourceId))
            {
                SendItem(config.ResourceId, unloader.Transform.Position);
            }
        }
    }

    private void SendItem(GameResourceId id, Vector3 from)
    {
        // The unit is stored before it flies, so a save taken during the flight cannot lose it.
        _storage.Add(id);
        _receivingItems++;
        // Keeps the count as of this unit. With 3 stored and two more sent, the arrivals show 4
        // and then 5, where the live cell would read 5 both times.
        var cellOnArrival = _storage.GetCell(id).GetCopy();
        _gameResourcesDropper.Drop(id, from, _resourceStorageUI.Transform, () => OnItemReceived(cellOnArrival));
    }

    private void OnItemReceived(StorageCell cell)
    {
        _resourceStorageUI.UpdateIU(cell.ResourceId, cell);
        var cellUI = PlaCellEffect(cell.ResourceId);
        _poolService.SpawnAndDespawnInTime(
            _arriveNovaEffect,
            EFFECTS_DESPAWN_TIME,
            cellUI.IconTransform.Position,
            cellUI.Transform.Rotation
        );
        _dataSaver.SetSaveDirty();
        // Lowered before the event, so a listener that asks StillReceivingItems on the last
        // arrival already gets false.
        _receivingItems--;
        OnItemUnloaded?.Invoke();
    }

    private StorageCellUI PlaCellEffect(GameResourceId id)
    {
        var cellUI = _resourceStorageUI.GetCelUI(id);
        cellUI.Flicker.Flick(cantPlayOver: false);
        // A bounce under way is left to finish when units land in quick succession.
        if (!cellUI.Bouncer.IsBouncing)
        {
            cellUI.Bouncer.Bounce();
        }

        return cellUI;
    }
}
