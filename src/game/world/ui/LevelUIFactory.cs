/*
 * Copies interface templates into the scene and initialises each copy before handing it out.
 * CreateRootUI has to run first, because the fader, the inventory strip and the experience bar are
 * parented to the root it stores. The strip, the quest panel and the experience bar are also
 * registered with the LevelUIProvider.
 */
using Core.Assets;
using Core.StaticData;
using Core.UI;
using Engine.Injection;
using Engine.UI;
using GameResources.Data;
using Quests.UI;

namespace LevelUI;

/// <summary>Makes a level's interface from the templates in its <see cref="LevelUIConfiguration"/>.</summary>
public sealed class LevelUIFactory(
    IAssetProvider assetProvider,
    Container instantiator,
    IGameUIFactory gameUIFactory,
    ILevelStaticDataService levelStaticDataService,
    IGameResourcesDataProvider gameResourcesDataProvider,
    LevelUIProvider levelUIProvider
) : ILevelUIFactory
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly Container _instantiator = instantiator;
    private readonly IGameUIFactory _gameUIFactory = gameUIFactory;
    private readonly ILevelStaticDataService _levelStaticDataService = levelStaticDataService;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider = gameResourcesDataProvider;
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private UIRoot _uiRoot = null!;

    private LevelUIConfiguration Configuration => _levelStaticDataService.GetLevelUIConfig();

    public UIRoot CreateRootUI() => _uiRoot = _gameUIFactory.CreateRootUI();

    public BlackScreenFader CreateBlackScreenFader()
    {
        var template = _assetProvider.ForceLoad<Template>(AssetsPath.BlackScreenFaderPath);
        var fader = template.Copy(_uiRoot.Transform).Get<BlackScreenFader>();
        fader.Initialize();
        return fader;
    }

    public GameResourceUIPanel CreateResourceUIPanel(GameResourceId id, Transform parent)
    {
        var panel = Create<GameResourceUIPanel>(Configuration.ResourceUIPanel, parent);
        // Not awaited, so the panel is returned without waiting for its sprite. Initialize writes
        // the count and not the icon, so either may finish first.
        LoadAndSetIcon(id, panel.SetIcon).Forget();
        panel.Initialize();
        return panel;
    }

    public StorageCellUI CreateResourceStorageCell(GameResourceId id, Transform parent)
    {
        var cell = Create<StorageCellUI>(Configuration.ResourceWorldUIPanel, parent);
        LoadAndSetIcon(id, cell.SetIcon).Forget();
        // Leaves the cell reading zero of zero; ResourceStorageUI.AddNewPanel writes the real
        // capacity straight afterwards.
        cell.Initialize();
        return cell;
    }

    public void CreatePlayerResourcesInventoryUI()
    {
        var strip = Create<PlayerResourcesInventoryUI>(Configuration.PlayerResourcesInventoryUI, _uiRoot.Transform);
        // This calls back into the factory: the strip's first refresh makes a panel for each
        // resource in the inventory, before the strip itself is registered.
        strip.Initialize();
        _levelUIProvider.SetPlayerInventoryUI(strip);
    }

    public void CreateQuestUI()
    {
        var panel = Create<QuestUI>(Configuration.QuestUI);
        panel.Initialize();
        _levelUIProvider.SetQuestUI(panel);
    }

    public LevelCompleteUI CreateLevelCompleteUI()
    {
        // The provider is not told of this panel, so the caller has to keep the reference.
        var panel = Create<LevelCompleteUI>(Configuration.LevelCompleteUI);
        panel.Initialize();
        return panel;
    }

    public PlayerLevelUI CreatePlayerLevelUI()
    {
        var bar = Create<PlayerLevelUI>(Configuration.PlayerLevelUI, _uiRoot.Transform);
        bar.Initialize();
        _levelUIProvider.SetPlayerLevelUI(bar);
        return bar;
    }

    /// <summary>
    /// Copying through the container lets Construct receive its services before Initialize uses
    /// them, as PlayerLevelUI needs.
    /// </summary>
    private T Create<T>(AssetReference template, Transform? parent = null)
        where T : Component => _instantiator.Copy<T>(_assetProvider.ForceLoad<Template>(template), parent);

    /// <summary>
    /// The setter comes as a delegate so that panels and storage cells can share the lookup and the
    /// load.
    /// </summary>
    private async Task LoadAndSetIcon(GameResourceId id, Action<Sprite> setIcon) =>
        setIcon(await _assetProvider.Load<Sprite>(_gameResourcesDataProvider.GetResourceData(id).IconSprite));
}
