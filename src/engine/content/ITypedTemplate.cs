namespace Engine.Content;

/// <summary>Any <see cref="Template{T}"/>, whatever its component.</summary>
internal interface ITypedTemplate
{
    Template? Source { get; }
}
