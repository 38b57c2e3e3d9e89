/*
 * Runs gathering as a cycle driven from outside: UpdateSearch refreshes the scanner,
 * StartGathering hooks the animator's events and equips a tool, and UpdateGathering starts swings
 * on a cooldown. Units are taken in CollectResources, which runs on the animator's action event
 * and not when the swing starts. StopGathering undoes what StartGathering set up, so the two have
 * to be called in pairs.
 */
using Characters.Movement;
using Characters.Tools;
using Engine.Injection;
using GameResources;
using GameResources.Collectables;
using Interactions.Scanners;

namespace Characters.Player;

/// <summary>Swings the tool that the first collectable asks for; each hit takes a unit from every collectable in reach.</summary>
public sealed class PlayerResourcesGatherer : Component, IResourcesGatherer
{
    private GameResourceCollectablesScanner _resourceScanner = null!;
    private PlayerAnimator _playerAnimator = null!;
    private ICharacterMovement _characterMovement = null!;
    private IPlayerGameResourceInventory _inventory = null!;
    private IToolEquipper _toolEquipper = null!;
    private float _cooldownTime;
    private float _cooldown;

    public IScanner Scanner => _resourceScanner;

    public bool IsInAction { get; private set; }

    [Inject]
    public void Construct(
        PlayerAnimator playerAnimator,
        PlayerConfiguration configuration,
        ICharacterMovement characterMovement,
        IPlayerGameResourceInventory inventory,
        IToolEquipper toolEquipper
    )
    {
        _playerAnimator = playerAnimator;
        _characterMovement = characterMovement;
        _inventory = inventory;
        _toolEquipper = toolEquipper;

        var data = configuration.PlayerGatheringData;
        _cooldownTime = data.GatheringCooldownTime;
        _resourceScanner = new GameResourceCollectablesScanner(playerAnimator.Transform, data.ResourcesScannerData);
    }

    public void Initialize() { }

    public void UpdateSearch() => _resourceScanner.UpdateScan();

    public void StartGathering()
    {
        // Zero lets the first update that finds a target swing at once.
        _cooldown = 0f;
        _playerAnimator.Events.OnAction += CollectResources;
        _playerAnimator.Events.OnActionComplete += OnActionComplete;
        // The last scan must have found at least one item, because the first one picks the tool;
        // that tool then stays in hand until StopGathering, even if the targets change.
        _toolEquipper.EquipTool(_resourceScanner.GetItems()[0].ToolToCollect);
    }

    public void UpdateGathering()
    {
        // Runs down even without a target, so time spent with nothing to collect counts towards
        // the next swing.
        _cooldown -= Clock.Delta;
        if (_resourceScanner.GetItems().Find(static collectable => collectable.CanCollect()) is not { } target)
        {
            return;
        }

        if (_cooldown <= 0f)
        {
            _cooldown = _cooldownTime;
            _playerAnimator.PlayAction();
            IsInAction = true;
        }

        _characterMovement.UpdateLookAt(target.Transform.Position);
    }

    public void StopGathering()
    {
        _playerAnimator.Events.OnAction -= CollectResources;
        _playerAnimator.Events.OnActionComplete -= OnActionComplete;
        _toolEquipper.UnEquipTool();
        // The completion handler is already detached, so a swing that is cut short would otherwise
        // leave this flag set.
        IsInAction = false;
    }

    private void CollectResources()
    {
        _toolEquipper.EquippedTool?.ToolEffect.Play();
        foreach (var collectable in _resourceScanner.GetItems())
        {
            collectable.Collect(Transform, _inventory.Add);
        }
    }

    private void OnActionComplete() => IsInAction = false;
}
