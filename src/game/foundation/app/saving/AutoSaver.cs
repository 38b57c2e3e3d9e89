using System.Reactive;
using Core.SaveLoad.Data;
using Engine.Injection;
using Engine.Reactive;

namespace Core.SaveLoad;

/// <summary>Checks once a second whether a level's progress has changed, and writes it if so.</summary>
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

        // The last write is heard out first, so that one that landed ends a run of failures before another begins.
        HearLastWrite();
        try
        {
            _saveCommand.Execute();
            _saveLoadSystem.Save();
            _isDirty = false;
            _isWriteUnheard = true;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    // The timer belongs to the application because Dispose, not whichever scene is active, decides when it ends.
    private void StartTimer() =>
        _timerDisposable = Ticks.Every((float)_timeToAutoSave.TotalSeconds, App.Lifetime).Subscribe(Check);

    // A last write that failed is tried again even when nothing has changed since.
    private void Check(Unit _)
    {
        HearLastWrite();
        if (_isDirty)
        {
            ForceSave();
        }
    }

    /// <summary>Learns whether the last tree handed over is on disk, waiting if it is still being written.</summary>
    /// <remarks>
    /// At a check it has had a second, so there is hardly ever anything to wait for; waiting, rather than asking again
    /// later, is what keeps the game the same however slow the disk is.
    /// </remarks>
    private void HearLastWrite()
    {
        if (!_isWriteUnheard)
        {
            return;
        }

        _isWriteUnheard = false;
        try
        {
            _saveLoadSystem.WaitForWrite();
            _isFailing = false;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        if (!_isFailing)
        {
            Log.Error($"Progress could not be saved; trying again every second. {exception}");
        }

        _isDirty = true;
        _isFailing = true;
    }
}
