/*
 * Plays the robot's sequence as a chain in which each step starts the next: Activate plays the
 * waking clip, its end starts the idle clip, a timed wait leads to the action clip, and a second
 * wait ends in Finish. The lever is pushed by an event inside the action clip. Initialize attaches
 * that event, so it has to run before the action plays.
 */
using Core.Helpers;
using Engine.Animation;
using Quests.LeverQuest;
using WorldCore.Tiles;

namespace Characters.NPC;

/// <summary>The broken robot: once repaired it wakes, idles for a moment and pushes the level's lever.</summary>
public sealed class RobotNPC : Component, ITileInitializable
{
    private const string ActionEvent = ActionClipEvents.ActionEvent;
    private const float IDLE_SECONDS = 1f;
    private const float ACTION_SECONDS = 2f;

    [Serialized]
    private Lever _lever = null!;

    [Serialized]
    private AnimationPlayer _animationComponent = null!;

    [Serialized]
    private Clip _idleClip = null!;

    [Serialized]
    private Clip _awakeClip = null!;

    /// <summary>Carries an "Action" event at the moment the hand meets the lever.</summary>
    [Serialized]
    private Clip _actionClip = null!;

    private ClipEvents? _actionEvents;

    public event Action? OnActionComplete;

    public bool IsDormant { get; private set; } = true;

    public bool HasFinished { get; private set; }

    public void Initialize()
    {
        _actionEvents = _animationComponent.EventsOf(_actionClip);
        _actionEvents.Set(ActionEvent, MoveLever);
    }

    public void Activate()
    {
        // From here until Finish both IsDormant and HasFinished are false, which tells a robot at
        // work from one asleep or done.
        IsDormant = false;
        _animationComponent.EventsOf(_awakeClip).Ended += OnActivated;
        _animationComponent.Play(_awakeClip);
    }

    protected override void OnDestroyed() => _actionEvents?.Remove(ActionEvent, MoveLever);

    private void OnActivated()
    {
        // Detached after one use, so that handlers do not pile up on the waking clip.
        _animationComponent.EventsOf(_awakeClip).Ended -= OnActivated;
        _animationComponent.Play(_idleClip);
        RoutineTemplate.WaitAndDo(this, IDLE_SECONDS, Act);
    }

    private void Act()
    {
        _animationComponent.Play(_actionClip);
        // Timed from the start of the action clip and not by its end; with the one-second idle,
        // Finish comes about three seconds after the waking clip ends.
        RoutineTemplate.WaitAndDo(this, ACTION_SECONDS, Finish);
    }

    private void MoveLever() => _lever.Push();

    private void Finish()
    {
        // Set before the event, so that listeners already read it as true.
        HasFinished = true;
        OnActionComplete?.Invoke();
    }
}
