namespace Core.Pooling;

/// <summary>Makes new copies for one pool.</summary>
public interface IPoolableItemFactory
{
    Component Create(Transform parent);
}
