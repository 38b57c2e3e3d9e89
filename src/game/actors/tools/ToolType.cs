namespace Characters.Tools;

/// <summary>The tools that the player carries and that collectables ask for.</summary>
public enum ToolType
{
    None = 0,
    Attacking = 1,
    Cutting = 2,
    Mining = 3,
}
