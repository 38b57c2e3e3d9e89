using System.Reactive.Disposables;
using Core.Helpers;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Injection;
using Engine.Particles;
using GameResources;
using GameResources.Data;
using Interactions;
using Quests.Data;
using WorldCore.Tiles;

namespace Quests.Stations;

/// <summary>A station on a tile that asks the player to bring a number of units of one resource.</summary>
public class BringQuestBehaviour : Component, ITileInitializable, ISaveDataReader, ISaveDataWriter
{
    private readonly CompositeDisposable _compositeDisposable = [];

    /// <summary>The key of the station's record in the save; different for every station.</summary>
    [Serialized]
    private QuestId _questId;

    /// <summary>What the station asks for, and how much.</summary>
    [Serialized]
    private StorageCellConfiguration _cellConfig = null!;

    [Serialized]
    private GameResourceStorage _storage = null!;

    [Serialized]
    private BringQuestUI _questUI = null!;

    [Serialized]
    private TriggerArea _triggerArea = null!;

    [Serialized]
    private WindowDisplayTrigger _windowDisplayTrigger = null!;

    /// <summary>Marks the station until it is complete.</summary>
    [Serialized]
    private ParticleEmitter _pointerEffect = null!;

    /// <summary>Greets the last delivery; a station that was complete in the save stays quiet.</summary>
    [Serialized]
    private ParticleEmitter _completeEffect = null!;

    private IPlayerGameResourceInventory _playerGameResourceInventory = null!;

    public event Action? OnComplete;

    public QuestId QuestId => _questId;

    /// <summary>The resource that the station asks for, and how much of it.</summary>
    public StorageCellConfiguration Demand => _cellConfig;

    public TriggerArea Area => _triggerArea;

    public BringQuestUI UI => _questUI;

    /// <summary>The resource asked for, the amount and what has been brought so far.</summary>
    public StorageCell Cell => _storage.GetCell(_cellConfig.ResourceId);

    public bool IsComplete { get; private set; }

    [Inject]
    public void Construct(IPlayerGameResourceInventory playerGameResourceInventory)
    {
        _playerGameResourceInventory = playerGameResourceInventory;
        _storage.Construct([_cellConfig]);
    }

    public virtual void Initialize()
    {
        _storage.Initialize();
        _windowDisplayTrigger.Initialize();
        _questUI.Initialize(_cellConfig);
        _questUI.OnAddClick += AddResource;
        _pointerEffect.Play();

        var carried = _playerGameResourceInventory.GetResource(_cellConfig.ResourceId);
        _compositeDisposable.Add(carried.Count.Subscribe(UpdateIsEnoughResources));
    }

    public virtual void SaveProgress(SaveData saveData)
    {
        var record = FindRecord(saveData);
        if (record is null)
        {
            record = new BringQuestSaveData(_questId);
            saveData.QuestsSaveData.QuestsData.Add(record);
        }

        record.InventorySaveData[_cellConfig.ResourceId].Count.Value = Cell.ItemsCount;
    }

    /// <summary>Whether the station loads full from this save, whether or not it has been loaded yet.</summary>
    public bool IsFullIn(SaveData saveData) =>
        FindRecord(saveData) is { } record
        && new StorageCell(_cellConfig.ResourceId, _cellConfig.Capacity, CountIn(record)).IsFull;

    public virtual void LoadProgress(SaveData saveData)
    {
        if (FindRecord(saveData) is not { } record)
        {
            return;
        }

        var count = record.InventorySaveData[_cellConfig.ResourceId].Count.Value;
        _storage.SetCount(_cellConfig.ResourceId, count);
        _questUI.UpdateUI(count);
        if (_storage.IsFull())
        {
            SetCompleteOnLoad();
        }
    }

    /// <summary>Takes all that the player carries, up to what the station still lacks.</summary>
    public void AddResource(GameResourceId id)
    {
        var carried = _playerGameResourceInventory.GetResource(id);
        var cell = _storage.GetCell(id);
        while (cell.ItemsCount < cell.Capacity && carried.Count.Value > 0)
        {
            _playerGameResourceInventory.Remove(id, 1);
            cell.ItemsCount++;
        }

        _questUI.UpdateUI(cell.ItemsCount);
        CheckComplete();
    }

    public void CheckComplete()
    {
        // The button can still be clicked while a completed station's window closes.
        if (!IsComplete && _storage.IsFull())
        {
            SetComplete();
        }
    }

    protected virtual void SetCompleteOnLoad() => Complete();

    protected virtual void SetComplete()
    {
        _completeEffect.Play();
        Complete();
    }

    protected override void OnDestroyed() => _compositeDisposable.Clear();

    private BringQuestSaveData? FindRecord(SaveData saveData) =>
        saveData.QuestsSaveData.GetQuestSaveData<BringQuestSaveData>(_questId);

    /// <summary>The count that loading reads, the first row's; unlike the indexer this adds no row.</summary>
    private int CountIn(BringQuestSaveData record)
    {
        foreach (var row in record.InventorySaveData.ResourcesSaveData)
        {
            if (row.Id == _cellConfig.ResourceId)
            {
                return row.Count.Value;
            }
        }

        return 0;
    }

    private void UpdateIsEnoughResources(int count) => _questUI.SetButtonInteractable(count > 0);

    private void Complete()
    {
        IsComplete = true;
        _pointerEffect.SetInactive();
        _questUI.SetCompleted();
        _triggerArea.SetNotInteractable();
        _windowDisplayTrigger.Hide();
        OnComplete?.Invoke();
        _compositeDisposable.Clear();
    }
}
