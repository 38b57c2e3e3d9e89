using OVServer.Server;

/// <summary>Tells the publisher services layer which type this game's settings document has.</summary>
public sealed class ProjectServerInterface : ServerInterface
{
    public override void RegisterServerObjects() => ServerObjectFactory.RegisterType<ProjectGameSettings>("game");
}
