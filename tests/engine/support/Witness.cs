/*
 * Turns callbacks into diary lines such as "Thing enabled", so that a test can put it on objects
 * and compare Diary.Take with the order it expects.
 */
using Engine.Injection;
using Engine.Physics;

namespace Engine.Tests.Support;

/// <summary>A component that writes each of its callbacks into the loop's <see cref="Diary"/>.</summary>
public sealed class Witness : Component, IFrameUpdate, ILateFrameUpdate, ITriggerListener
{
    public void OnFrame() => Note("update");

    public void OnLateFrame() => Note("late");

    public void OnTriggerEntered(Collider other) => Note("entered");

    public void OnTriggerLeft(Collider other) => Note("left");

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first frame");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    [Inject]
    private void Construct() => Note("injected");

    /// <summary>
    /// The object's name leads the line, which tells several witnesses apart, as they share the
    /// loop's one diary.
    /// </summary>
    private void Note(string what) => Diary.Note($"{Name} {what}");
}
