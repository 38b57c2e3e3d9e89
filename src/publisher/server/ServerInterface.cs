namespace OVServer.Server;

/// <summary>The component through which a game tells the layer about its own kinds of document.</summary>
public abstract class ServerInterface : Component
{
    public abstract void RegisterServerObjects();
}
