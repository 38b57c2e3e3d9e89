/*
 * Counts down a stock of units as it is hit, and refills it after a delay. Each hit plays the
 * effect, lowers the count, updates the progress display and sends out a drop, whose callback
 * hands over the unit. Initialize must run first, as it fills the stock.
 */
using Characters.Tools;
using Engine.Injection;
using GameResources.Data;
using GameResources.Drops;
using WorldCore.Tiles;

namespace GameResources.Collectables;

/// <summary>A source of one resource, such as a tree, that gives a unit for each hit and grows back once emptied.</summary>
public sealed class GameResourceCollectable : Component, ITileInitializable
{
    [Serialized]
    private GameResourceCollectableStaticData _data = null!;

    private IGameResourcesDropper _gameResourcesDropper = null!;
    private IResourceCollectableEffectPlayer? _effectPlayer;
    private ICollectableProgressDisplayer _progressDisplayer = null!;
    private ITileAnimatedObject _animationObject = null!;
    private int _resourcesCount;
    private IDisposable? _regenerationDisposable;

    public GameResourceId ResourceId => _data.ResourceId;

    public ToolType ToolToCollect => _data.ToolType;

    public int ResourcesCount => _resourcesCount;

    [Inject]
    public void Construct(IGameResourcesDropper gameResourcesDropper)
    {
        _gameResourcesDropper = gameResourcesDropper;
        _effectPlayer = Find<IResourceCollectableEffectPlayer>();
        _animationObject = Get<ITileAnimatedObject>();
        _progressDisplayer =
            FindInChildren<ICollectableProgressDisplayer>()
            ?? throw new InvalidOperationException($"{Name} has no progress displayer.");
    }

    public void Initialize()
    {
        _progressDisplayer.Initialize();
        _resourcesCount = _data.ResourcesAmount;
    }

    /// <summary>
    /// Collect does not check this itself, so the caller has to ask first.
    /// </summary>
    public bool CanCollect() => _resourcesCount > 0 && !_animationObject.IsHidden;

    /// <summary>Gives up one unit, which reaches <paramref name="onCollect"/> only when its drop lands.</summary>
    public void Collect(Transform collector, Action<GameResource>? onCollect)
    {
        _effectPlayer?.PlayCollectingEffect();
        SetResourcesCount(_resourcesCount - 1);
        if (!CanCollect())
        {
            // Keeps a wait that is already running, so a further hit neither restarts it nor adds
            // a second.
            _regenerationDisposable ??= Ticks.After(_data.RegenerationTime, this).Subscribe(_ => Regenerate());
        }

        _gameResourcesDropper.Drop(
            ResourceId,
            Transform.Position,
            collector.Forward,
            () => onCollect?.Invoke(new GameResource(ResourceId, 1))
        );
    }

    private void Regenerate()
    {
        _regenerationDisposable?.Dispose();
        // Back to null so that the next emptying can start a new wait.
        _regenerationDisposable = null;
        SetResourcesCount(_data.ResourcesAmount);
    }

    private void SetResourcesCount(int count)
    {
        // Stops at zero, then shows the share left: 3 units of 4 give 0.75.
        _resourcesCount = Math.Max(count, 0);
        _progressDisplayer.SetProgress(Scalar.InverseLerp(0f, _data.ResourcesAmount, _resourcesCount));
    }
}
