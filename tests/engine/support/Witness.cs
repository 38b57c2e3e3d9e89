using Engine.Injection;

namespace Engine.Tests.Support;

/// <summary>A component that writes each of its callbacks into the loop's <see cref="Diary"/>.</summary>
public sealed class Witness : Component, IFrameUpdate, ILateFrameUpdate
{
    public void OnFrame() => Note("update");

    public void OnLateFrame() => Note("late");

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first frame");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    [Inject]
    private void Construct() => Note("injected");

    private void Note(string what) => Diary.Note($"{Name} {what}");
}
