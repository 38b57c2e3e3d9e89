using Engine.Injection;
using GameResources;
using GameResources.Data;

namespace LevelUI;

/// <summary>The sign in the world that shows how much of a cost has been paid, one cell per resource.</summary>
public sealed class ResourceStorageUI : Component
{
    /// <summary>The parent of the cells.</summary>
    [Serialized]
    private Transform _holder = null!;

    private readonly Dictionary<GameResourceId, StorageCellUI> _cells = [];
    private ILevelUIFactory _levelUIFactory = null!;

    [Inject]
    public void Construct(ILevelUIFactory levelUIFactory) => _levelUIFactory = levelUIFactory;

    /// <summary>There is nothing to set up: cells arrive through <see cref="AddNewPanel"/>.</summary>
    public void Initialize() { }

    public void AddNewPanel(GameResourceId id, int capacity, int count)
    {
        var cell = _levelUIFactory.CreateResourceStorageCell(id, _holder);
        cell.SetCount(count, capacity);
        _cells.Add(id, cell);
    }

    public void SetInitialUI(GameResourceId id, StorageCell cell) => UpdateIU(id, cell);

    public void UpdateIU(GameResourceId id, StorageCell cell) => _cells[id].SetCount(cell.ItemsCount, cell.Capacity);

    public StorageCellUI GetCelUI(GameResourceId id) => _cells[id];
}
