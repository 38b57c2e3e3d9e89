namespace Characters.Player;

/// <summary>The parts of the body that a clip can be played on.</summary>
public enum AvatarMaskId
{
    FullBody = 0,
    UpperBody = 1,
    LowerBody = 2,
}
