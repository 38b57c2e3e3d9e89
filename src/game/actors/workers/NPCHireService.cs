/*
 * Joins a trigger area, a button and an optional marker into one offer. Activate opens it, after
 * which entering the area shows the button and leaving hides it, and Deactivate closes it. A click
 * runs Hire, which closes the offer, moves the level to its preview state, marks the worker as
 * hired and adds a cart for that worker.
 */
using Engine.Injection;
using Interactions;
using LevelFlow;
using LevelFlow.States;
using Quarn.Displayers;
using TrainCore.Carts;
using WorldCore.Tiles;

namespace Characters.NPC;

/// <summary>Offers the hire button while the player stands near a waiting worker, and carries out the hire.</summary>
public sealed class NPCHireService : Component, ITileInitializable
{
    [Serialized]
    private HireUI _hireUI = null!;

    [Serialized]
    private TriggerArea _triggerArea = null!;

    /// <summary>Points the waiting worker out from afar.</summary>
    [Serialized]
    private BaseDisplayer? _marker;

    private ITrainUpgradeService _trainUpgradeService = null!;
    private CharacterNPC _npc = null!;
    private LevelStateMachine _levelStateMachine = null!;
    private bool _isOffered;

    public HireUI UI => _hireUI;

    [Inject]
    public void Construct(
        ITrainUpgradeService trainUpgradeService,
        CharacterNPC npc,
        LevelStateMachine levelStateMachine
    )
    {
        _trainUpgradeService = trainUpgradeService;
        _npc = npc;
        _levelStateMachine = levelStateMachine;
    }

    public void Initialize()
    {
        _hireUI.Initialize();
        _marker?.Initialize();
        _triggerArea.OnEnter += ShowUI;
        _triggerArea.OnExit += HideUI;
        _hireUI.OnClick += Hire;
        // Starts closed, so nothing is offered until Activate; it comes after the displayers are
        // initialized because it hides them.
        Deactivate();
    }

    public void Activate()
    {
        _isOffered = true;
        _triggerArea.SetInteractable();
        _marker?.Show();
    }

    public void Deactivate()
    {
        _isOffered = false;
        _triggerArea.SetNotInteractable();
        _marker?.Hide();
        // Hidden directly and not left to the area's exit event, since the player may still be
        // standing inside when the offer closes.
        HideUI(null);
    }

    public void ShowUI(Transform? entered) => _hireUI.Displayer.Show();

    public void HideUI(Transform? exited) => _hireUI.Displayer.Hide();

    public void Hire()
    {
        // The button can still be clicked while it shrinks away.
        if (!_isOffered)
        {
            return;
        }

        // Clears the flag before anything else, so a second click cannot hire the same worker
        // again.
        Deactivate();
        _levelStateMachine.Enter<TrainUpgradePreviewLevelState>();
        _npc.SetHired();
        _trainUpgradeService.AddCart(_npc);
    }
}
