using Quests.Data;

namespace Quests;

/// <summary>A quest with its data asset and the rule that it completes only once.</summary>
public abstract class Quest<T>(T data) : IQuest
    where T : QuestData
{
    public event Action<QuestId>? OnCompleted;

    protected T Data { get; } = data;

    /// <summary>Not always the id of the data asset, which two quests may share.</summary>
    protected abstract QuestId Id { get; }

    protected bool IsCompleted { get; private set; }

    public abstract void Start();

    public virtual void Stop() { }

    public virtual void CatchUp() { }

    protected virtual void OnComplete() { }

    protected void Complete()
    {
        if (IsCompleted)
        {
            return;
        }

        IsCompleted = true;
        OnComplete();
        OnCompleted?.Invoke(Id);
    }
}
