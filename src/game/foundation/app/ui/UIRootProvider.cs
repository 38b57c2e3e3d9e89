namespace Core.UI;

/// <summary>Creates the level's root interface and hands it out.</summary>
public sealed class UIRootProvider(IUIFactory uiFactory)
{
    private readonly IUIFactory _uiFactory = uiFactory;

    public UIRoot RootUI { get; private set; } = null!;

    public void Initialize() => RootUI = _uiFactory.CreateRootUI();
}
