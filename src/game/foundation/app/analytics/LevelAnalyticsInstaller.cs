using Engine.Injection;

namespace Core.Analytics;

/// <summary>Gives a level its analytics helper.</summary>
public sealed class LevelAnalyticsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelf<LevelAnalyticsHelper>().Eager();
}
