using Core.SceneLoading;

namespace Core.UI;

/// <summary>Makes the application's own interface objects, initialised and ready for use.</summary>
public interface IGameUIFactory
{
    Task<ILoadingScreen> CreateLoadingScreen();

    UIRoot CreateRootUI();
}
