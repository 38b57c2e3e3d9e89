namespace Quests.LeverQuest;

/// <summary>Turns its object by as much as another has turned, as a signal's arm follows its lever.</summary>
public sealed class Linkage : Component, ILateFrameUpdate
{
    [Serialized]
    private Transform _driver = null!;

    /// <summary>What this object turns about, in its parent's space.</summary>
    [Serialized]
    private Vector3 _axis;

    private Quaternion _driverAtRest;

    public void OnLateFrame() =>
        Transform.LocalRotation = Rotations.AroundAxis(_axis, Rotations.Angle(_driverAtRest, _driver.LocalRotation));

    protected override void OnCreated() => _driverAtRest = _driver.LocalRotation;
}
