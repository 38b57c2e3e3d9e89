namespace Autopilot.Wandering;

/// <summary>What a wandering player does that the quests do not ask for. The names are printed as words.</summary>
public enum Mischief
{
    TilesOpenedWithCheckPointDodged,
    TilesLeftPartPaid,
    RisingTilesRunOnto,
    StationsFilledEarly,
    StationsLeftPartFilled,
    WorkersHiredEarly,
    EnemiesKilledEarly,
    TrainsBoarded,
    TrainsLeft,
    WallsPushed,
    CornersPushed,
    ObstaclesPushed,
    ButtonsClickedTwice,
    SecondClicksThatLanded,
    ShortestFrames,
    LongestFrames,
    FramesInBetween,
    QuitsAndResumes,
}
