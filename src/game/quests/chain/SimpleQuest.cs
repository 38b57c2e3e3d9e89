using LevelUI;
using Quests.Data;

namespace Quests;

/// <summary>A quest that only shows its icon; whoever started it decides when it is done, by stopping it.</summary>
public sealed class SimpleQuest(QuestData data, LevelUIProvider levelUIProvider) : Quest<QuestData>(data)
{
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;

    protected override QuestId Id => Data.QuestId;

    public override void Start() => _levelUIProvider.QuestUI.SetQuest(Data.QuestIcon);

    public override void Stop() => Complete();

    protected override void OnComplete() => _levelUIProvider.QuestUI.Hide();
}
