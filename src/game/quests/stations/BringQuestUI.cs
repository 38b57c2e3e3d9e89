/*
 * Shows what the station tells it and holds no count of its own. Initialize takes the station's
 * configuration, which supplies the icon, the capacity in the count text and the resource id sent
 * with each click. The station answers OnAddClick by moving resources and then calls UpdateUI with
 * the new count.
 */
using System.Globalization;
using Core.Assets;
using Engine.Injection;
using Engine.UI;
using GameResources;
using GameResources.Data;
using Quarn.Widgets;

namespace Quests.Stations;

/// <summary>A station's window: the resource, the count so far and the add button.</summary>
public sealed class BringQuestUI : Component
{
    /// <summary>The count text, with {0} for what has been brought and {1} for what the station asks.</summary>
    private const string FORMAT = "{0}/{1}";

    [Serialized]
    private Image _icon = null!;

    [Serialized]
    private Image _iconBackground = null!;

    /// <summary>Replaces the icon's background when the station is complete.</summary>
    [Serialized]
    private Sprite _completedIcon = null!;

    [Serialized]
    private Label _countText = null!;

    [Serialized]
    private UButtonUI _button = null!;

    private IGameResourcesDataProvider _gameResourcesDataProvider = null!;
    private IAssetProvider _assetProvider = null!;
    private StorageCellConfiguration _cellConfiguration = null!;

    public event Action<GameResourceId>? OnAddClick;

    public UButtonUI Button => _button;

    [Inject]
    public void Construct(IGameResourcesDataProvider gameResourcesDataProvider, IAssetProvider assetProvider)
    {
        _gameResourcesDataProvider = gameResourcesDataProvider;
        _assetProvider = assetProvider;
    }

    /// <summary>
    /// Needs the injected providers, so Construct comes first. Call it once: a second call would
    /// subscribe to the button again and raise OnAddClick twice for a click.
    /// </summary>
    public void Initialize(StorageCellConfiguration cell)
    {
        // Stored before UpdateUI, which reads the capacity from it.
        _cellConfiguration = cell;
        _icon.Sprite = _assetProvider.ForceLoad<Sprite>(
            _gameResourcesDataProvider.GetResourceData(cell.ResourceId).IconSprite
        );
        UpdateUI(0);
        _button.Initialize();
        _button.OnClicked += RaiseOnResourceTryAdd;
    }

    /// <summary>
    /// With 3 brought and a capacity of 5 the text reads 3/5. The count is shown as given, without
    /// a limit.
    /// </summary>
    public void UpdateUI(int count) =>
        _countText.Text = string.Format(CultureInfo.InvariantCulture, FORMAT, count, _cellConfiguration.Capacity);

    public void SetCompleted() => _iconBackground.Sprite = _completedIcon;

    /// <summary>
    /// The station passes true while the player carries at least one unit of the resource.
    /// </summary>
    public void SetButtonInteractable(bool isInteractable)
    {
        if (isInteractable)
        {
            _button.SetInteractable();
        }
        else
        {
            _button.SetNotInteractable();
        }
    }

    private void RaiseOnResourceTryAdd() => OnAddClick?.Invoke(_cellConfiguration.ResourceId);
}
