namespace Engine.Content;

/// <summary>Finds what a component's field names: the nearest object of that name, looking down first and then outwards.</summary>
internal sealed record ReferenceScope(Transform Holder, Transform Root)
{
    public object Resolve(Type type, ContentNode node)
    {
        var named =
            Nearest(node.Text)?.SceneObject ?? throw node.Error($"there is no object '{node.Text}' in '{Root.Name}'");
        return type == typeof(SceneObject)
            ? named
            : named.Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw node.Error($"'{named}' has no {type.Name}");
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
