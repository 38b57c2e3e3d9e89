namespace Engine.Scenes;

/// <summary>The two scenes of a loop: the application's, which lasts, and the active one, which each load replaces.</summary>
internal sealed class Stage
{
    public Scene Application { get; } = new("Application");

    public Scene Active { get; private set; } = new("Empty");

    public Scene ReplaceActive(string name)
    {
        Active.End();
        return Active = new Scene(name);
    }

    public void EndAll()
    {
        Active.End();
        Application.End();
    }
}
