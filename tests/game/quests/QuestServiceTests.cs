/*
 * Tests QuestService without the game, on a chain of fake quests. Chain is both the factory that
 * the service asks for quests and the owner of the save it writes to, while each Link, on
 * completion, asks the service to start the next id. A test starts or restores a quest, meets it,
 * and reads the outcome from Saved and Created.
 */
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Quests;
using Quests.Data;
using Quests.Factory;
using WorldCore.Tiles;

namespace Game.Tests.Questing;

public sealed class QuestServiceTests
{
    [Fact]
    public void Restored_quests_whose_goals_are_already_met_give_way_to_the_first_that_is_not()
    {
        using var loop = new TestLoop();
        // HelpNPC and UnlockWagon each complete as they catch up and start their successor, so the
        // chain halts at BeatEnemies.
        var chain = new Chain(alreadyMet: [QuestId.HelpNPC, QuestId.UnlockWagon]);
        chain.Saved.ActiveQuests.Add(QuestId.HelpNPC);

        chain.Service.Initialize();

        Assert.Equal([QuestId.BeatEnemies], chain.Saved.ActiveQuests);
        Assert.Equal([QuestId.BeatEnemies], Enum.GetValues<QuestId>().Where(chain.Service.IsQuestStarted));
    }

    [Fact]
    public void A_quest_started_twice_and_met_twice_runs_and_completes_once()
    {
        using var loop = new TestLoop();
        var chain = new Chain(alreadyMet: []);
        chain.Service.StartQuest(QuestId.HelpNPC);
        chain.Service.StartQuest(QuestId.HelpNPC);
        // The second start must not even create a quest, or there would be two links here.
        var help = Assert.Single(chain.Created);

        help.Meet();
        // Created[1] is UnlockWagon, which the first Meet started. Meeting help again afterwards
        // must not start it anew.
        chain.Created[1].Meet();
        help.Meet();

        Assert.Equal([QuestId.BeatEnemies], chain.Saved.ActiveQuests);
    }

    /// <summary>Quests that each start the one with the next id.</summary>
    private sealed class Chain : IQuestsFactory
    {
        private readonly SaveDataProvider _provider = new() { Data = new SaveData() };
        private readonly QuestId[] _alreadyMet;

        public Chain(QuestId[] alreadyMet)
        {
            _alreadyMet = alreadyMet;
            // The saver and the service share one provider, so Saved shows what the service has
            // written.
            var saver = new AutoSaver(new BinarySaveLoadSystem(_provider), _provider);
            var world = new SceneObject("World").Add<World>();
            Service = new QuestService(_provider, this, saver, world);
        }

        public QuestService Service { get; }

        public List<Link> Created { get; } = [];

        public QuestsSaveData Saved => _provider.Data.QuestsSaveData;

        public IQuest CreateQuest(QuestId questId)
        {
            // Service is read at this moment, so quests can be created only once the constructor
            // has set it.
            Created.Add(new Link(questId, _alreadyMet.Contains(questId), Service));
            return Created[^1];
        }

        public bool CanCreateQuest(QuestId questId) => true;
    }

    private sealed class Link(QuestId id, bool isAlreadyMet, IQuestService service) : Quest<QuestData>(new QuestData())
    {
        protected override QuestId Id => id;

        public override void Start() { }

        public override void CatchUp()
        {
            if (isAlreadyMet)
            {
                Complete();
            }
        }

        public void Meet() => Complete();

        /// <summary>
        /// Relies on the quest ids being consecutive numbers in the order of the chain.
        /// </summary>
        protected override void OnComplete() => service.StartQuest(id + 1);
    }
}
