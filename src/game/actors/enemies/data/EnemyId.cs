namespace Characters.Enemies;

/// <summary>The kinds of enemy.</summary>
public enum EnemyId
{
    BallMonster = 0,
}
