namespace Engine.Animation;

/// <summary>Plays, on its object's animation player, the clip that its graph gives for its on-off parameters.</summary>
public sealed class ParameterAnimator : Component, IFrameUpdate
{
    private readonly HashSet<int> _parametersOn = [];
    private Clip? _playing;

    [Serialized]
    public AnimatorGraph? Graph { get; set; }

    /// <summary>The id of a parameter's name (its FNV-1a hash), the same in every run.</summary>
    public static int IdOf(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
        {
            hash = (hash ^ letter) * 16777619;
        }

        return (int)hash;
    }

    public bool GetBool(int id) => _parametersOn.Contains(id);

    public void SetBool(int id, bool isOn)
    {
        if (isOn)
        {
            _parametersOn.Add(id);
        }
        else
        {
            _parametersOn.Remove(id);
        }
    }

    public void OnFrame()
    {
        if (Graph?.ClipFor(this) is { } clip && clip != _playing)
        {
            _playing = clip;
            (Find<AnimationPlayer>() ?? SceneObject.Add<AnimationPlayer>()).Play(clip);
        }
    }
}
