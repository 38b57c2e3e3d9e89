using System.Reactive.Disposables;
using Core.UI;
using Engine.Injection;
using GameResources;
using GameResources.Data;
using Quarn.Displayers;

namespace LevelUI;

/// <summary>The strip that shows what the player carries, the most recent arrival first.</summary>
public sealed class PlayerResourcesInventoryUI : Component
{
    /// <summary>Where panels wait until they get a slot, and where drops fly that have no panel yet.</summary>
    [Serialized]
    private Transform _holder = null!;

    [Serialized]
    private DynamicLayoutUI _dynamicLayoutUI = null!;

    /// <summary>The most panels shown at once; one more pushes the oldest out.</summary>
    [Serialized]
    private int _maxShownElements = 3;

    private readonly Dictionary<GameResourceId, GameResourceUIPanel> _resourcesUIPanels = [];
    private readonly CompositeDisposable _compositeDisposable = [];
    private ILevelUIFactory _levelUIFactory = null!;
    private IPlayerGameResourceInventory _playerInventory = null!;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    [Inject]
    public void Construct(ILevelUIFactory levelUIFactory, IPlayerGameResourceInventory playerInventory)
    {
        _levelUIFactory = levelUIFactory;
        _playerInventory = playerInventory;
    }

    public void Initialize()
    {
        _dynamicLayoutUI.Initialize();
        _compositeDisposable.Add(_playerInventory.Resources.CountChanged.Subscribe(_ => Refresh()));
        Refresh();
        Displayer.Initialize();
    }

    /// <summary>Where a drop of the resource should fly.</summary>
    public Transform GetDisplayPanelTransform(GameResourceId id) =>
        _resourcesUIPanels.TryGetValue(id, out var panel) ? panel.Transform : _holder;

    protected override void OnDestroyed() => _compositeDisposable.Clear();

    private void Refresh()
    {
        foreach (var (id, resource) in _playerInventory.Resources)
        {
            if (!_resourcesUIPanels.ContainsKey(id))
            {
                _resourcesUIPanels.Add(id, _levelUIFactory.CreateResourceUIPanel(id, _holder));
                _compositeDisposable.Add(resource.Count.Subscribe(count => OnResourceCountChanged(id, count)));
                OnResourceCountChanged(id, resource.Count.Value);
            }
        }
    }

    private void OnResourceCountChanged(GameResourceId id, int count)
    {
        var panel = _resourcesUIPanels[id];
        if (!_dynamicLayoutUI.ContainsElement(panel.SceneObject))
        {
            if (count > 0)
            {
                AddPanelToLayout(panel);
            }
            else
            {
                panel.Displayer.HideImmediate();
            }
        }

        panel.SetCount(count);
    }

    private void AddPanelToLayout(GameResourceUIPanel panel)
    {
        var shown = _dynamicLayoutUI.ElementsCount;
        if (shown >= _maxShownElements)
        {
            var oldest = _dynamicLayoutUI[shown - 1];

            // Drops of its kind fly to it where it lies hidden, in the bottom slot once its glide there is over. When
            // a save with more kinds than slots loads, that glide has not begun, and the next panel's would cut it off.
            oldest.Transform.LocalPosition = Vector3.Zero;
            oldest.Get<GameResourceUIPanel>().Displayer.Hide();
            _dynamicLayoutUI.RemoveElement(oldest);
        }

        _dynamicLayoutUI.InsertElement(0, panel.SceneObject);
        panel.Displayer.Show();
        _dynamicLayoutUI.RefreshLayout();
    }
}
