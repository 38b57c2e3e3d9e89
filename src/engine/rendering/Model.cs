using Engine.Rendering.Shapes;

namespace Engine.Rendering;

/// <summary>A list of coloured shapes, merged into one mesh when that is first needed.</summary>
public sealed class Model : Asset, ILoadedFromContent
{
    [Serialized]
    private Shape[] _shapes = [];

    private Mesh? _mesh;

    /// <summary>Needs no loop, so different models may be built side by side.</summary>
    /// <exception cref="ContentException">The model would be larger than any model may be.</exception>
    public Mesh Mesh => _mesh ??= Build();

    internal Shape[] Shapes => _shapes;

    public void OnLoaded() => RenderRoster.Current.Models.Add(this);

    /// <summary>Refuses a model whose copies of copies multiply into more than a model may hold, without building it.</summary>
    /// <exception cref="ContentException">It would be too large.</exception>
    public void CheckSize()
    {
        if (_shapes.Sum(shape => shape.CountCorners()) > MeshBuilder.MostVertices)
        {
            throw Refusal(MeshBuilder.TooLarge);
        }
    }

    private Mesh Build()
    {
        try
        {
            return MeshBuilder.Build(_shapes);
        }
        catch (InvalidDataException fault)
        {
            throw Refusal(fault.Message);
        }
    }

    private ContentException Refusal(string complaint) =>
        Source?.Error(complaint) ?? new ContentException($"{Key}: {complaint}");
}
