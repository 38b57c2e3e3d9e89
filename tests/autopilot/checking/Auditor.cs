/*
 * Checks a run by taking a Holdings snapshot at each call of Check and comparing it with what went
 * before. When the level changes, OpenBooks compares the new level with its save, and the save
 * with snapshots of the game that was left. Within a level, CheckUnits and CheckRewards test that
 * units, points and reports add up. The first broken rule throws a FoulException.
 */
using Autopilot.Playing;
using Autopilot.Running;
using Characters;
using Characters.Player;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using Core.StaticData;
using GameResources.Collectables;
using LevelFlow.States;
using WorldCore.Tiles;

namespace Autopilot.Checking;

/// <summary>Keeps the books of a run: nothing goes missing or is counted twice, in play, in a save or after a launch.</summary>
internal sealed class Auditor(GameRun run)
{
    /// <summary>How far a save may lag behind the game: the autosave's second, and a long frame at either end.</summary>
    private const float SecondsUnsaved = 1.25f;

    /// <summary>
    /// The experience due for each opened tile; it has to change together with the reward in the
    /// game.
    /// </summary>
    private const int PointsPerTile = 25;

    private readonly GameRun _run = run;
    private readonly Queue<(double Seconds, Holdings Holdings)> _recent = [];
    private MainLoop? _loop;
    private Level? _level;
    /// <summary>
    /// Set from a launch until its first level opens, and null otherwise, which is how OpenBooks
    /// tells a launch from a restart.
    /// </summary>
    private SaveData? _launchSave;
    private Source[] _sources = [];
    private bool _isLevelComplete;
    private int _units;
    private int _unitsWon;

    public void Check()
    {
        // A different main loop means a new launch. Its save is read at once, even if no level
        // exists yet; no save counts as an empty one.
        if (_loop != MainLoop.Current)
        {
            _loop = MainLoop.Current;
            _launchSave = _run.Save is { } save ? SaveReader.Read(save) : new SaveData();
        }

        if (Level.Current is not { } level)
        {
            return;
        }

        var holdings = Holdings.In(level);
        // The books are opened first, because the checks below need the new level's starting units
        // and sources.
        if (level != _level)
        {
            OpenBooks(level, holdings);
        }

        // Updated only after OpenBooks, which needs to know whether the previous level was
        // complete.
        _isLevelComplete = level.State is LevelCompleteState;
        CheckUnits(holdings);
        CheckRewards(level, holdings);
        _recent.Enqueue((_run.Seconds, holdings));
        // The entry just added is never old enough to drop, so the queue cannot run empty. At 10
        // seconds, entries from before 8.75 go.
        while (_recent.Peek().Seconds < _run.Seconds - SecondsUnsaved)
        {
            _recent.Dequeue();
        }
    }

    private static void CheckRewards(Level level, Holdings holdings)
    {
        var experience = level.Get<IPlayerLevelSystem>();
        var pointsPerLevel = level.Get<ILevelStaticDataService>().GetPlayerConfig().LevelsConfiguration.EXPToLevelUP;
        // Levels count from 1. With 100 points to a level, level 3 and 50 points make 2 * 100 + 50
        // = 250, which is right for 10 tiles.
        var points = (experience.Level.Value - 1) * pointsPerLevel + experience.EXP.Value;
        var reports = level.Save.WorldSaveData.AnalyticsData.CurrentTileAttempt;
        if (points != holdings.TilesOpened * PointsPerTile || reports != holdings.TilesOpened)
        {
            throw new FoulException($"{holdings.TilesOpened} tiles have given {points} points and {reports} reports");
        }
    }

    private static void CheckRecords(Level level, SaveData save)
    {
        var quests = save.QuestsSaveData.ActiveQuests;
        if (save.TutorialSaveData.IsPassed && quests.Exists(quest => quest.IsAfter(level.Quest)))
        {
            throw new FoulException($"A save at {string.Join(" and ", quests)} resumed at {level.Quest}");
        }

        var (saved, resumed) = (save.PlayerSaveData.Gender, level.Save.PlayerSaveData.Gender);
        if (saved != CharacterGender.None && saved != resumed)
        {
            throw new FoulException($"A game as {saved} went on as {resumed}");
        }
    }

    private void OpenBooks(Level level, Holdings holdings)
    {
        // Only a launch's first level comes from the file; any later one is a restart.
        var save = _launchSave ?? new SaveData { PlayerSaveData = { Gender = _level!.Save.PlayerSaveData.Gender } };
        // After a restart the save is a blank one with only the gender carried over, so the level
        // must start from nothing.
        var saved = Holdings.In(save, level);
        if (holdings.Disagreement([saved]) is { } wrongInLevel)
        {
            throw new FoulException($"The level did not start as its save says: it has {wrongInLevel}");
        }

        // Losing everything is allowed only when the level was last seen complete.
        var wasRestarted = _isLevelComplete && saved.Units == 0;
        if (_level is not null && !wasRestarted && saved.Disagreement(Recent()) is { } wrongInSave)
        {
            throw new FoulException($"The save was not the game as it was left: it has {wrongInSave}");
        }

        CheckRecords(level, save);
        (_level, _launchSave, _units, _unitsWon) = (level, null, holdings.Units, holdings.Units);
        _sources =
        [
            .. level.Get<World>().FindAllInChildren<GameResourceCollectable>(true).Select(each => new Source(each)),
        ];
    }

    private Holdings[] Recent() => [.. _recent.Select(entry => entry.Holdings)];

    /// <summary>
    /// Paying or delivering only moves units, so the total may not fall. Nor may it pass the
    /// starting units plus those taken: from 3, with 2 taken, up to 5 is allowed.
    /// </summary>
    private void CheckUnits(Holdings holdings)
    {
        _unitsWon += _sources.Sum(source => source.CountTaken());
        if (holdings.Units < _units || holdings.Units > _unitsWon)
        {
            throw new FoulException($"The units held went from {_units} to {holdings.Units}, of {_unitsWon} gathered");
        }

        _units = holdings.Units;
    }

    private sealed class Source(GameResourceCollectable collectable)
    {
        private readonly GameResourceCollectable _collectable = collectable;
        private readonly int _whenFull = collectable.ResourcesCount;
        private int _left = collectable.ResourcesCount;

        /// <summary>The units taken since the last call.</summary>
        public int CountTaken()
        {
            // A count that rose means a refill, so counting restarts from full: with 5 when full,
            // 0 left before and 4 now, 1 was taken.
            var before = _collectable.ResourcesCount > _left ? _whenFull : _left;
            _left = _collectable.ResourcesCount;
            return before - _left;
        }
    }
}
