/*
 * Keeps level and experience as reactive values, seeded from the save record and then copied back
 * into it whenever they change. Initialize has to run before AddEXP or GetLevelProgress, since it
 * fetches the configuration that both of them read. AddEXP turns points into levels and marks the
 * save as dirty.
 */
using System.Reactive.Disposables;
using Core.SaveLoad;
using Core.StaticData;
using Engine.Reactive;

namespace Characters.Player;

/// <summary>Turns experience into levels, and mirrors both into the save tree.</summary>
public sealed class PlayerLevelSystem(
    ISaveDataProvider saveDataProvider,
    ILevelStaticDataService levelStaticDataService,
    IDataSaver dataSaver
) : IPlayerLevelSystem, IDisposable
{
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly ILevelStaticDataService _levelStaticDataService = levelStaticDataService;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly CompositeDisposable _compositeDisposable = [];
    private readonly ReactiveProperty<int> _level = new(0);
    private readonly ReactiveProperty<int> _exp = new(0);
    private PlayerLevelsConfiguration _levelsConfiguration = null!;

    public IReactiveValue<int> Level => _level;

    public IReactiveValue<int> EXP => _exp;

    public void Initialize()
    {
        var record = _saveDataProvider.Data.PlayerSaveData.LevelSaveData;
        _level.Value = Math.Max(record.Level, 1);
        _exp.Value = record.EXP;
        _levelsConfiguration = _levelStaticDataService.GetPlayerConfig().LevelsConfiguration;

        // Subscribed only after both values are loaded, so the zeros they start with cannot be
        // written over the record.
        _compositeDisposable.Add(_level.Subscribe(level => record.Level = level));
        _compositeDisposable.Add(_exp.Subscribe(exp => record.EXP = exp));
    }

    public void AddEXP(int expCount)
    {
        var threshold = _levelsConfiguration.EXPToLevelUP;
        var points = _exp.Value + expCount;
        // With a threshold of 10, 7 points and a gain of 15 make 22, which gives two levels and
        // leaves 2 points. A threshold of zero or less skips the loop, which could otherwise run
        // without end.
        while (threshold > 0 && points >= threshold)
        {
            points -= threshold;
            _level.Value++;
        }

        // The bar redraws on this notification, and a gain of exactly one level leaves the points unchanged.
        _exp.SetAndNotify(points);
        _dataSaver.SetSaveDirty();
    }

    public float GetLevelProgress() => Scalar.InverseLerp(0f, _levelsConfiguration.EXPToLevelUP, _exp.Value);

    public void Dispose() => _compositeDisposable.Clear();
}
