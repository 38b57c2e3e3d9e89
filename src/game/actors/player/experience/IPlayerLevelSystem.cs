using Engine.Reactive;

namespace Characters.Player;

/// <summary>The player's level and experience.</summary>
public interface IPlayerLevelSystem
{
    IReactiveValue<int> Level { get; }

    /// <summary>Points towards the next level; notifies once for each gain, after any level-ups.</summary>
    IReactiveValue<int> EXP { get; }

    void Initialize();

    void AddEXP(int expCount);

    /// <summary>How far the next level is along, 0 to 1.</summary>
    float GetLevelProgress();
}
