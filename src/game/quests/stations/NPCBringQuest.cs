/*
 * A station filled during play sends the worker walking to a waiting spot, while one loaded full
 * puts the worker straight where the save implies.
 */
using Characters.NPC;
using Engine.Injection;
using TrainCore;

namespace Quests.Stations;

/// <summary>The worker's station: filling it sends the worker off to be hired.</summary>
public sealed class NPCBringQuest : BringQuestBehaviour
{
    private NPCWaitingSpotsService _npcWaitingSpotsService = null!;
    private TrainProvider _trainProvider = null!;

    [Serialized]
    public CharacterNPC CharacterNpc { get; private set; } = null!;

    [Inject]
    public void Construct(NPCWaitingSpotsService npcWaitingSpotsService, TrainProvider trainProvider)
    {
        _npcWaitingSpotsService = npcWaitingSpotsService;
        _trainProvider = trainProvider;
    }

    protected override void SetCompleteOnLoad()
    {
        base.SetCompleteOnLoad();
        // An existing wagon means that the hire has already happened, so the worker is marked
        // hired and seated; without one the worker still has to wait at a spot.
        if (_trainProvider.Wagon is { } wagon)
        {
            CharacterNpc.SetHired();
            wagon.Seat(CharacterNpc);
        }
        else
        {
            CharacterNpc.TeleportToHire(_npcWaitingSpotsService.GetSpot().Position);
        }
    }

    protected override void SetComplete()
    {
        base.SetComplete();
        CharacterNpc.Move(_npcWaitingSpotsService.GetSpot());
    }
}
