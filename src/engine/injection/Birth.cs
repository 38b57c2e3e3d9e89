/*
 * Walks a new hierarchy from its root down to install its containers and note each component's
 * nearest one, then injects, wakes and starts in separate passes, so that the installers have all
 * run before any injection.
 */
namespace Engine.Injection;

/// <summary>Brings a freshly built hierarchy to life: installers, injection, callbacks, then the containers' start.</summary>
internal static class Birth
{
    public static void Give(SceneObject root, Container container)
    {
        var components = new List<(Component Component, Container Nearest)>();
        var containers = new List<Container>();
        Install(root, container);
        components.ForEach(each => each.Nearest.Inject(each.Component));
        Component.Wake([.. components.Select(each => each.Component)]);
        containers.ForEach(hosted => hosted.Start());

        void Install(SceneObject sceneObject, Container nearest)
        {
            if (sceneObject.Find<ContainerHost>() is { } host)
            {
                // Replaced before the components are collected, so the host's own object is
                // injected from its new container too.
                nearest = host.Install(nearest);
                containers.Add(nearest);
            }

            components.AddRange(sceneObject.Components.Select(component => (component, nearest)));
            foreach (var child in sceneObject.Transform.Children)
            {
                Install(child.SceneObject, nearest);
            }
        }
    }
}
