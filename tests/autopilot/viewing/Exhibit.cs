using Engine.Animation;
using Engine.Rendering;

namespace Autopilot.Viewing;

/// <summary>One copy of a model or a template, on a stand that can be moved and turned without disturbing it.</summary>
internal sealed class Exhibit
{
    private readonly SceneObject _subject;

    public Exhibit(string key, float yaw)
    {
        Stand = new SceneObject("Stand").Transform;
        Stand.Rotation = Rotations.AroundAxis(Vectors.Up, yaw);
        _subject = ContentLibrary.Current.Load<Asset>(key) switch
        {
            Template template => template.CopyForShow(Stand),
            Model model => Show(model),
            _ => throw new UsageException($"'{key}' is neither a model nor a template."),
        };
        _subject.Active = true;
    }

    public Transform Stand { get; }

    public int TriangleCount => Renderers.Sum(renderer => renderer.Model!.Mesh.Vertices.Length / 3);

    /// <summary>Round all its models, or round the room that an effect without any is likely to fill.</summary>
    public Bounds Bounds =>
        Renderers
            .Select(renderer => renderer.Model!.Mesh.Bounds.Transformed(renderer.Transform.WorldMatrix))
            .DefaultIfEmpty(Bounds.Around(Stand.Position + Vectors.Up * 1.5f, new Vector3(3)))
            .Aggregate((all, next) => all.Including(next));

    private IEnumerable<ModelRenderer> Renderers =>
        _subject.FindAllInChildren<ModelRenderer>().Where(renderer => renderer is { IsLive: true, Model: not null });

    public void Play(Clip clip)
    {
        var player = _subject.FindInChildren<AnimationPlayer>() ?? _subject.Add<AnimationPlayer>();
        player.Play(clip, 0).Speed = 1;
    }

    private SceneObject Show(Model model)
    {
        var subject = new SceneObject(model.Name);
        subject.Transform.SetParent(Stand, keepWorldPose: false);
        subject.Add<ModelRenderer>().Model = model;
        return subject;
    }
}
