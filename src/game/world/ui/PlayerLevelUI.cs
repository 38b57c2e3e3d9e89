using System.Reactive.Disposables;
using Characters.Player;
using Core.UI;
using Engine.Animation;
using Engine.Injection;
using Engine.UI;
using Quarn.Displayers;
using Quarn.UUtils.Extensions;

namespace LevelUI;

/// <summary>The experience bar, which fills right up once for every level gained.</summary>
public sealed class PlayerLevelUI : Component
{
    private const float MAX_BAR_PROGRESS = 1;

    [Serialized]
    private ProgressBarUI _levelProgressBar = null!;

    [Serialized]
    private Label _levelNumberText = null!;

    /// <summary>Seconds the bar rests full before the next level shows.</summary>
    [Serialized]
    private float _levelFillDelay;

    /// <summary>Plays the flourish as each new level shows.</summary>
    [Serialized]
    private AnimationPlayer _animationPlayer = null!;

    [Serialized]
    private Clip _levelUpClip = null!;

    private readonly CompositeDisposable _compositeDisposable = [];
    private IPlayerLevelSystem _playerLevelSystem = null!;

    // Lags the real level while the bar catches up, so a restarted routine repeats no level-up.
    private int _lastLevelUpdate;
    private Routine? _updateProgressRoutine;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    [Inject]
    public void Construct(IPlayerLevelSystem playerLevelSystem) => _playerLevelSystem = playerLevelSystem;

    public void Initialize()
    {
        Displayer.Initialize();
        UpdateLevelNumberText(_playerLevelSystem.Level.Value);
        _compositeDisposable.Add(_playerLevelSystem.EXP.Subscribe(_ => UpdateLevelProgress()));
    }

    protected override void OnDestroyed() => _compositeDisposable.Clear();

    private void UpdateLevelProgress() => this.SetRoutine(ref _updateProgressRoutine, UpdateProgress());

    private IEnumerator<Pause> UpdateProgress()
    {
        while (_lastLevelUpdate < _playerLevelSystem.Level.Value)
        {
            yield return Pause.Until(_levelProgressBar.SetProgress(MAX_BAR_PROGRESS));
            yield return Pause.Seconds(_levelFillDelay);
            UpdateLevelNumberText(_lastLevelUpdate + 1);
            _animationPlayer.Play(_levelUpClip);
            _levelProgressBar.ResetProgress();
        }

        _levelProgressBar.SetProgress(_playerLevelSystem.GetLevelProgress()).Forget();
    }

    private void UpdateLevelNumberText(int level)
    {
        _lastLevelUpdate = level;
        _levelNumberText.Text = level.ToString();
    }
}
