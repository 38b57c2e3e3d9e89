using Characters.NPC;

namespace Quests.Stations;

/// <summary>The robot's station: filling it wakes the robot.</summary>
public sealed class RobotBringQuest : BringQuestBehaviour
{
    [Serialized]
    public RobotNPC Robot { get; private set; } = null!;

    protected override void SetComplete()
    {
        // First, so that a quest started by the completion does not find the robot dormant and wake it again.
        Robot.Activate();
        base.SetComplete();
    }
}
