using Core.SceneLoading;
using Engine.Injection;

namespace Core.Boot;

/// <summary>Binds the configuration that lasts for the whole run.</summary>
public sealed class GameDataInstaller : Installer
{
    [Serialized]
    private ScenesDataContainer _scenesDataContainer = null!;

    public override void InstallBindings() => InstallScenesData();

    private void InstallScenesData() => Container.BindInstance<IScenesDataProvider>(_scenesDataContainer);
}
