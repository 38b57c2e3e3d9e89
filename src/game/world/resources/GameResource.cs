using Engine.Reactive;
using GameResources.Data;

namespace GameResources;

/// <summary>A stack of one kind of resource, whose count can be observed.</summary>
public sealed class GameResource(GameResourceId id, int count)
{
    public GameResource(GameResource other, int count)
        : this(other.Id, count) { }

    public GameResourceId Id { get; } = id;

    public ReactiveProperty<int> Count { get; } = new(count);
}
