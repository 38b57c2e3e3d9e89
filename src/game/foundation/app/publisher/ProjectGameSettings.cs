using OVGameSettings.GameSettings;

/// <summary>This game's settings document, which adds nothing to the publisher's.</summary>
public sealed class ProjectGameSettings : GameSettings, IContentValue<ProjectGameSettings>
{
    public static ProjectGameSettings Read(ContentNode node, ContentReader reader)
    {
        var settings = new ProjectGameSettings();
        settings.Fill(node, reader);
        return settings;
    }

    // The publisher's own keys are all that this game's document holds.
    protected override void AddMappings() => base.AddMappings();
}
