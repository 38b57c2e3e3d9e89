using Engine.Injection;

namespace Engine.Assets;

/// <summary>A scene whose assets are in memory and that waits to take the active one's place.</summary>
public sealed class LoadedScene
{
    private readonly Template _template;

    internal LoadedScene(Template template) => _template = template;

    /// <summary>In the next frame, ends the active scene with all its objects and begins this one.</summary>
    public async Task Activate()
    {
        await Wait.NextFrame(App.Lifetime);
        ReplaceActive();
    }

    internal void ReplaceActive() => Populate(MainLoop.Current.Service<Stage>().ReplaceActive(_template.Name));

    internal void Populate(Scene scene)
    {
        var root = _template.Build(scene, parent: null);
        var outer = scene.Container;
        scene.Host = root.Find<ContainerHost>();
        Birth.Give(root, outer);
    }
}
