namespace Characters.Tools;

/// <summary>How a tool is taken out and put away.</summary>
public abstract class ToolDisplayer : Component
{
    public abstract void Initialize();

    public abstract void Show();

    public abstract void Hide();

    public abstract void HideImmediate();

    public abstract void ShowImmediate();
}
