using Engine.UI;

namespace Quarn.Widgets;

/// <summary>One page of a <see cref="ScrollLayout"/>.</summary>
public interface ILayoutElement
{
    Transform Transform { get; }

    UIRect Content { get; }
}
