using OVGameSettings.GameSettings;
using OVServer.Server;

namespace OVCore;

/// <summary>Starts the layer from the first scene. The layer keeps nothing of that scene, and so outlives it.</summary>
public sealed class PublisherLauncher : Component
{
    [Serialized]
    private ServerInterface _serverInterface = null!;

    [Serialized]
    private GameSettingsInterface _settingsInterface = null!;

    protected override void OnCreated()
    {
        _serverInterface.RegisterServerObjects();
        Umbrella.Start(_settingsInterface.GetGameSettings());
    }
}
