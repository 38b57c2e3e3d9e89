namespace Engine.Content;

/// <summary>A hierarchy of objects that can be copied into a scene any number of times.</summary>
public sealed class Template : Asset
{
    private readonly ObjectDescription _root;
    private readonly ContentLibrary _library;

    internal Template(ObjectDescription root, ContentLibrary library)
    {
        _root = root;
        _library = library;
        Rotation = Setting(root, "rotation", Quaternion.Identity);
    }

    public override string Name => _root.Name;

    /// <summary>The rotation that the root of a new copy has.</summary>
    public Quaternion Rotation { get; }

    /// <summary>The class of the root's first component that is a <typeparamref name="T"/>.</summary>
    public Type? FindComponentType<T>() => _root.Components.Select(TypeOf).FirstOrDefault(typeof(T).IsAssignableFrom);

    public Template<T> As<T>()
        where T : class =>
        FindComponentType<T>() is null
            ? throw new ArgumentException($"the template '{Key}' has no {typeof(T).Name} on its root")
            : new(this);

    /// <summary>Makes a copy without injection, in the parent's scene or else the active one.</summary>
    public SceneObject Copy(Transform? parent = null)
    {
        var copy = Build(Scene.Active, parent);
        Component.Wake(copy.FindAllInChildren<Component>(includeInactive: true));
        return copy;
    }

    /// <summary>Makes a copy that is only to be looked at: the game's components, which need their services, stay asleep.</summary>
    public SceneObject CopyForShow(Transform? parent = null)
    {
        var copy = Build(Scene.Active, parent);
        var components = copy.FindAllInChildren<Component>(includeInactive: true);
        Component.Wake(Array.FindAll(components, each => each.GetType().Assembly == typeof(Template).Assembly));
        return copy;
    }

    /// <summary>Makes a copy whose fields are set, but none of whose callbacks have run.</summary>
    internal SceneObject Build(Scene scene, Transform? parent)
    {
        var root = new SceneObject(Name, scene, parent);
        try
        {
            // Every object must exist before any field can point to one.
            var components = new List<(Component Component, ContentNode Fields)>();
            Assemble(root, _root, components);
            components.ForEach(each =>
                new ContentReader(_library, new ReferenceScope(each.Component.Transform, root.Transform)).Fill(
                    each.Component,
                    each.Fields
                )
            );
            components.ForEach(each => ContentReader.Finish(each.Component, each.Fields));
            return root;
        }
        catch
        {
            SceneObject.End([root]);
            throw;
        }
    }

    /// <summary>Builds a copy and throws it away, which reports any fault in the description.</summary>
    internal void TryOut() => SceneObject.End([Build(Scene.Active, parent: null)]);

    private void Assemble(SceneObject target, ObjectDescription description, List<(Component, ContentNode)> components)
    {
        target.Layer = description.Settings.TryGetValue("layer", out var layer)
            ? new ContentReader(_library).ReadLayer(layer)
            : 0;
        target.Active = Setting(description, "active", true);
        target.Transform.LocalPosition = Setting(description, "position", Vector3.Zero);
        target.Transform.LocalRotation = Setting(description, "rotation", Quaternion.Identity);
        target.Transform.LocalScale = Setting(description, "scale", Vector3.One);
        foreach (var component in description.Components)
        {
            components.Add(
                (
                    target.Attach((Component)Activator.CreateInstance(TypeOf(component), nonPublic: true)!),
                    component.Value
                )
            );
        }

        foreach (var child in description.Children)
        {
            Assemble(new SceneObject(child.Name, target.Scene, target.Transform), child, components);
        }
    }

    private T Setting<T>(ObjectDescription description, string key, T fallback) =>
        description.Settings.TryGetValue(key, out var node) ? new ContentReader(_library).Read<T>(node) : fallback;

    private Type TypeOf(KeyValuePair<string, ContentNode> component) =>
        _library.Types.Find(component.Key, typeof(Component))
        ?? throw component.Value.Error($"there is no component '{component.Key}'");
}
