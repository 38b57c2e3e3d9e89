namespace Interactions;

/// <summary>A door that swings away from whoever comes near and closes behind them.</summary>
public sealed class SingleAutoDoor : SingleDoor
{
    [Serialized]
    private TriggerArea _triggerArea = null!;

    public override void Initialize()
    {
        _triggerArea.OnEnter += Open;
        _triggerArea.OnExit += _ => Close();
    }

    /// <summary>Stops or starts the door noticing anyone; it stays as open or closed as it is.</summary>
    public override void SetLocked(bool locked)
    {
        if (locked)
        {
            _triggerArea.SetNotInteractable();
        }
        else
        {
            _triggerArea.SetInteractable();
        }
    }

    private void Open(Transform entered)
    {
        var side = Math.Sign(Vector3.Dot(Transform.Forward, Transform.Position - entered.Position));
        SetDoorRotation(OpenedLocalRotation * side);
    }
}
