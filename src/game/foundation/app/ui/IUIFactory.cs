namespace Core.UI;

/// <summary>Makes the root under which a scene's interface is built.</summary>
public interface IUIFactory
{
    UIRoot CreateRootUI();
}
