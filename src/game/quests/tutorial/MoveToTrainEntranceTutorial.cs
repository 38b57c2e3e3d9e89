/*
 * Uses the inherited goal, entering the check point, and shows the ExitTrain quest meanwhile.
 */
using Interactions.PathDisplayer;
using Quests;
using Quests.Data;

namespace Tutorials;

/// <summary>The first step: get off the train.</summary>
public sealed class MoveToTrainEntranceTutorial(
    TutorialCheckPoints checkPoints,
    ITutorialService tutorialService,
    IQuestService questService
) : MoveToPointTutorial(checkPoints)
{
    private readonly ITutorialService _tutorialService = tutorialService;
    private readonly IQuestService _questService = questService;

    public override void Start()
    {
        base.Start();
        _questService.RestartQuest(QuestId.ExitTrain);
    }

    protected override void CompleteTutorial()
    {
        // The base call hides this step's check point and ends its watch before the next step
        // takes a check point and restarts a quest of its own.
        base.CompleteTutorial();
        _questService.StopQuest(QuestId.ExitTrain);
        _tutorialService.StartTutorial<CollectResourceTutorial>();
    }
}
