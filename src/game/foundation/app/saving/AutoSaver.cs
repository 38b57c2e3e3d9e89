using System.Reactive;
using Core.SaveLoad.Data;
using Engine.Injection;
using Engine.Reactive;

namespace Core.SaveLoad;

/// <summary>Checks once a second whether a level's progress has changed, and writes it if so.</summary>
/// <remarks>
/// A check never waits for the disk: a write still under way is heard at a later check. So that the game is the same
/// however slow or broken the disk, only what play marks dirty raises the save signal; a failed write is tried again by
/// handing over the live tree as it stands.
/// </remarks>
public sealed class AutoSaver(ISaveLoadSystem saveLoadSystem, ISaveDataProvider saveDataProvider)
    : IDataSaver,
        IContainerStart,
        IDisposable
{
    private readonly ISaveLoadSystem _saveLoadSystem = saveLoadSystem;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    /// <summary>The tree that this saver's level was loaded from.</summary>
    private readonly SaveData _levelData = saveDataProvider.Data;
    private readonly TimeSpan _timeToAutoSave = TimeSpan.FromSeconds(1);
    private readonly ReactiveCommand _saveCommand = new();
    private bool _isDirty;
    private bool _isFailing;

    /// <summary>Whether the newest write to end failed, with nothing newer yet handed over.</summary>
    private bool _isRetryDue;

    /// <summary>Whether this saver has handed over a tree without yet hearing whether it landed.</summary>
    private bool _isWriteUnheard;
    private IDisposable? _timerDisposable;

    public IObservable<Unit> SaveObservable => _saveCommand;

    public void Initialize() => StartTimer();

    public void Dispose() => _timerDisposable?.Dispose();

    public void SetSaveDirty() => _isDirty = true;

    public void ForceSave()
    {
        // A restart replaces the tree while the finished level is still running; that must not leak into the new game.
        if (_saveDataProvider.Data != _levelData)
        {
            return;
        }

        // The last write is heard first, so that one that landed ends a run of failures before another begins.
        HearLastWrite();
        try
        {
            _saveCommand.Execute();
            HandOver();
            _isDirty = false;
        }
        catch (Exception exception)
        {
            // A fault of the game's own, not of the disk: the signal runs again at the next check.
            if (!_isFailing)
            {
                Log.Error($"Progress could not be saved; trying again every second. {exception}");
            }

            _isFailing = true;
        }
    }

    // The timer belongs to the application because Dispose, not whichever scene is active, decides when it ends.
    private void StartTimer() =>
        _timerDisposable = Ticks.Every((float)_timeToAutoSave.TotalSeconds, App.Lifetime).Subscribe(Check);

    private void Check(Unit _)
    {
        HearLastWrite();
        if (_isDirty)
        {
            ForceSave();
        }
        else if (_isRetryDue && !_isWriteUnheard && _saveDataProvider.Data == _levelData)
        {
            HandOver();
        }
    }

    private void HandOver()
    {
        _saveLoadSystem.Save();
        _isWriteUnheard = true;
        _isRetryDue = false;
    }

    /// <summary>Learns how the newest write to end went, without waiting for one still under way.</summary>
    private void HearLastWrite()
    {
        if (!_isWriteUnheard)
        {
            return;
        }

        // Asked first: once nothing is being written, the last write to end is the newest one handed over.
        var isWriting = _saveLoadSystem.IsWriting;
        try
        {
            _saveLoadSystem.HearLastWrite();
            _isFailing = false;
        }
        catch (IOException failure)
        {
            _saveLoadSystem.TellFailure(failure);
            _isFailing = true;
            _isRetryDue = !isWriting;
        }

        _isWriteUnheard = isWriting;
    }
}
