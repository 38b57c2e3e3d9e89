using Engine.Injection;

namespace Engine.Scenes;

/// <summary>A set of objects that begin and end together.</summary>
public sealed class Scene : ILifetime
{
    internal Scene(string name) => Name = name;

    public static Scene Active => MainLoop.Current.Service<Stage>().Active;

    /// <summary>The scene whose objects survive every load.</summary>
    public static Scene Application => MainLoop.Current.Service<Stage>().Application;

    public string Name { get; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>The objects without a parent.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The container that the scene's root hosts, or else an empty one; the application's is the parent of the others.</summary>
    public Container Container =>
        Host?.Container ?? (field ??= new Container(this, this == Application ? null : Application.Container));

    internal ContainerHost? Host { get; set; }

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>The first component of a type on an active object.</summary>
    public T? Find<T>()
        where T : class =>
        RootList
            .Where(root => root.Active)
            .Select(root => root.FindInChildren<T>())
            .FirstOrDefault(found => found is not null);

    public T[] FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. RootList
                .Where(root => includeInactive || root.Active)
                .SelectMany(root => root.FindAllInChildren<T>(includeInactive)),
        ];

    internal void End()
    {
        IsAlive = false;
        SceneObject.End(RootList);
    }
}
