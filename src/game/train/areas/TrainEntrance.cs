using Characters.Player;
using Engine.Paths;
using Interactions;
using Quarn.Displayers;
using TrainCore.Elements;

namespace TrainCore.Areas;

/// <summary>The marked spot on the platform from which the player jumps aboard.</summary>
public sealed class TrainEntrance : Component, ITrainInteractableElement
{
    [Serialized]
    private TriggerArea _triggerArea = null!;

    /// <summary>Shows the marker on the platform.</summary>
    [Serialized]
    private BaseDisplayer _displayer = null!;

    /// <summary>The arc of the jump; its first waypoint is moved to wherever the player stands.</summary>
    [Serialized]
    private WaypointPath _movePath = null!;

    /// <summary>Seconds that the jump takes.</summary>
    [Serialized]
    private float _enterDuration;

    /// <summary>Progress along the arc over the time of the jump, both from 0 to 1.</summary>
    [Serialized]
    private Curve _enterCurve = null!;

    private Routine? _boarding;

    public bool IsBoarding => _boarding is { IsRunning: true };

    public TriggerArea Area => _triggerArea;

    public void Initialize()
    {
        _triggerArea.OnEnter += OnEnter;
        _displayer.Initialize();
    }

    public void SetInteractable()
    {
        _triggerArea.SetInteractable();
        _displayer.Show();
    }

    public void SetNotInteractable()
    {
        // A jump left to finish would unlock the player on a departing train.
        StopAllRoutines();
        _triggerArea.SetNotInteractable();
        _displayer.Hide();
    }

    private void OnEnter(Transform entered)
    {
        if (!IsBoarding && entered.Find<PlayerCharacter>() is { } player)
        {
            _boarding = StartRoutine(Board(player));
        }
    }

    private IEnumerator<Pause> Board(PlayerCharacter player)
    {
        player.SetLocked(true);
        player.PlayerAnimator.Jump();

        var from = player.Transform.Rotation;
        _movePath.SetWaypoint(0, _movePath.Transform.ToLocal(player.Transform.Position));

        for (var time = 0f; time <= 1f; time += Clock.Delta / _enterDuration)
        {
            Carry(player, from, time);
            yield return Pause.NextFrame;
        }

        // After a long frame the last step can be well short of the cabin.
        Carry(player, from, 1f);
        player.SetLocked(false);
    }

    private void Carry(PlayerCharacter player, Quaternion from, float time)
    {
        var distance = _movePath.Length * Scalar.Clamp01(_enterCurve.Evaluate(time));
        player.CharacterMovement.TeleportTo(_movePath.PositionAt(distance));
        player.Transform.Rotation = Rotations.Slerp(from, Rotations.Look(Transform.Forward), time);
    }
}
