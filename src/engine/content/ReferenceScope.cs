namespace Engine.Content;

/// <summary>Finds what a component's field names: the nearest object of that name, looking down first and then outwards.</summary>
internal sealed record ReferenceScope(Transform Holder, Transform Root)
{
    public object Resolve(Type type, ContentNode node)
    {
        // "Name:Class" picks between several components of one object that would all fit the field.
        var parts = node.Text.Split(':', 2);
        var (name, className) = (parts[0], parts.ElementAtOrDefault(1));
        var named = Nearest(name)?.SceneObject ?? throw node.Error($"there is no object '{name}' in '{Root.Name}'");
        return type == typeof(SceneObject)
            ? named
            : named.Components.FirstOrDefault(Fits) ?? throw node.Error($"'{named}' has no {className ?? type.Name}");

        bool Fits(Component component) =>
            type.IsInstanceOfType(component) && (className is null || className == component.GetType().Name);
    }

    private Transform? Nearest(string nameOrPath)
    {
        if (nameOrPath == ".")
        {
            return Holder;
        }

        for (var scope = Holder; scope != Root; scope = scope.Parent!)
        {
            if (Within(scope, nameOrPath) is { } found)
            {
                return found;
            }
        }

        return Within(Root, nameOrPath);
    }

    private static Transform? Within(Transform scope, string nameOrPath) =>
        scope.Name == nameOrPath ? scope
        : nameOrPath.StartsWith(scope.Name + "/", StringComparison.Ordinal)
            ? scope.FindDescendant(nameOrPath.AsSpan(scope.Name.Length + 1))
        : scope.FindDescendant(nameOrPath);
}
