namespace Engine.Content;

/// <summary>A template whose root is known to carry a <typeparamref name="T"/>, and whose copies are handled as one.</summary>
public readonly record struct Template<T> : ITypedTemplate, IContentValue<Template<T>>
    where T : class
{
    internal Template(Template source) => Source = source;

    public Template Source { get; }

    public string Name => Source.Name;

    public Quaternion Rotation => Source.Rotation;

    public static Template<T> Read(ContentNode node, ContentReader reader) =>
        (reader.Read<Template?>(node) ?? throw node.Error("expected a template")).As<T>();

    /// <inheritdoc cref="Template.Copy"/>
    public T Copy(Transform? parent = null) => Source.Copy(parent).Get<T>();
}
