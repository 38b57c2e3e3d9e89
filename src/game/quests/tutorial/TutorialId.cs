namespace Tutorials;

/// <summary>The game's tutorials.</summary>
public enum TutorialId
{
    None = 0,
    LevelStartTutorial = 1,
}
