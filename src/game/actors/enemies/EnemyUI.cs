using Quarn.Displayers;

namespace Characters.Enemies;

/// <summary>The interface that floats above an enemy.</summary>
public sealed class EnemyUI : Component
{
    [Serialized]
    public HealthBar HealthBar { get; private set; } = null!;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;
}
