using Core.Helpers;

namespace GameResources.Collectables;

/// <summary>A piece that is simply there or not.</summary>
public sealed class IronCollectablePart : ResourceCollectablePart
{
    public override void Show() => this.SetActive();

    public override void Hide() => this.SetInactive();
}
