namespace Characters.Enemies;

/// <summary>The physical reactions of an enemy, of which the ball monster has none.</summary>
public sealed class EnemyPhysicalInteractions;
