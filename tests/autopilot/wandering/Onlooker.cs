/*
 * Tallies early deeds, tile openings and train rides in one level. Events from the level are
 * judged against the quest noted at the last call of Watch, so Watch has to be called once a
 * frame, after the frame has run.
 */
using Autopilot.Playing;
using Characters.Enemies;
using Quests.Data;
using WorldCore.Tiles;

namespace Autopilot.Wandering;

/// <summary>Watches one level being played, and tallies what happens in it out of turn.</summary>
internal sealed class Onlooker
{
    private readonly Tally _tally;
    private QuestId _quest;
    /// <summary>
    /// Starts true so that a player who begins on the train is not counted as having boarded it.
    /// </summary>
    private bool _wasAboard = true;
    /// <summary>
    /// Stays set once a boarding has been seen; until then, getting off the train is not counted as
    /// leaving it.
    /// </summary>
    private bool _hasBoarded;

    /// <summary>
    /// A deed is early only if its quest comes after the current one: an enemy killed during
    /// BeatEnemies itself adds nothing.
    /// </summary>
    public Onlooker(Level level, Tally tally)
    {
        (Level, _tally, _quest) = (level, tally, level.Quest);
        level.Get<World>().TileOpened += OnTileOpened;
        level.Get<EnemySpawnSystem>().OnEnemyKilled += () =>
            CountIfBefore(QuestId.BeatEnemies, Mischief.EnemiesKilledEarly);
        level.Camp.OnComplete += () => CountIfBefore(QuestId.HelpNPC, Mischief.StationsFilledEarly);
        level.RobotPost.OnComplete += () => CountIfBefore(QuestId.FindRobot, Mischief.StationsFilledEarly);
        level.Worker.OnHired += () => CountIfBefore(QuestId.UnlockWagon, Mischief.WorkersHiredEarly);
    }

    public Level Level { get; }

    public void Watch()
    {
        _quest = Level.Quest;
        _hasBoarded |= Level.Entrance.IsBoarding;
        _tally.Count(Mischief.TrainsBoarded, _hasBoarded && Level.IsAboard && !_wasAboard);
        _tally.Count(Mischief.TrainsLeft, _hasBoarded && !Level.IsAboard && _wasAboard);
        _wasAboard = Level.IsAboard;
    }

    // The quest is the one of the frame before, since the deed may have completed it already.
    private void CountIfBefore(QuestId quest, Mischief mischief) => _tally.Count(mischief, quest.IsAfter(_quest));

    private void OnTileOpened(WorldTile tile)
    {
        _tally.OpeningOrder.Add(tile.Name);
        _tally.Count(Mischief.TilesOpenedWithCheckPointDodged, _quest == QuestId.ExitTrain);
    }
}
