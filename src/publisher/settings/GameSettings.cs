/*
 * Holds a game's settings as public fields and ties each one to a document key. The base
 * constructor calls AddMappings, which records an assignment for each key; no value is read until
 * Fill walks a document and runs the assignments for the keys it meets. A key that the document
 * leaves out keeps its field's initial value, and a key with no mapping makes Fill throw. A new
 * setting therefore needs both a field and a Map call.
 */
using OVServer.Server;
using Section = System.Collections.Generic.Dictionary<string, string>;

namespace OVGameSettings.GameSettings;

/// <summary>The settings document: a section for each of the publisher's services.</summary>
public class GameSettings : ServerObject
{
    /// <summary>
    /// Field initialisers run before the base constructor, so these defaults are set before any
    /// mapping exists, and they stand until a document replaces them.
    /// </summary>
    public string abGroup = "default";
    public AudioSettings audioSettings = new();
    public ConsentSettings gdpr = new();
    public RatingsSettings ratingsSettings = new();
    /// <summary>
    /// Stays null unless a document gives it; the settings above start with a value.
    /// </summary>
    public string? gameID;

    // This layer runs none of the services below, so it keeps their sections as plain text, if a document has them.
    public Section? adPlacementProviderWaterfall;
    public Section? adSettings;
    public Section? analitycsSamplingSettings;
    public Section? crossPromotionSettings;
    public Section? firehoseSettings;
    public Section? forceConnectionSettings;
    public Section? gameCoreSettings;
    public Section? idfaSettings;
    public Section? vuruzSettings;
    public Section? links;
    public Section? marketSettings;
    public Section? mutationHistorySettings;
    public Section? pushNotificationInfos;
    public Section? pushNotificationSettings;
    public Section? webImageSettings;
    public Section? tenjinAttributionSettings;
    public Section? appsFlyerAttributionSettings;
    public Section? xPromoSettings;
    public Section? adSettingsIronSource;
    public Section? huqSettings;
    public Section? surveyGameSettings;

    /// <summary>
    /// Runs inside the base constructor, so before any constructor body of a derived class. The
    /// lambdas only capture the object here and assign later, in Fill. An override has to call this
    /// version too, or Fill rejects these keys; mapping one key twice throws.
    /// </summary>
    protected override void AddMappings()
    {
        base.AddMappings();
        Map<Section>("adPlacementProviderWaterfall", value => adPlacementProviderWaterfall = value);
        Map<Section>("adSettings", value => adSettings = value);
        // The object that was read takes the place of the default one; the two are not merged
        // here.
        Map<AudioSettings>("audioSettings", value => audioSettings = value);
        Map<string>("abGroup", value => abGroup = value);
        // Fill matches on the key alone, and here, as with crossPromotionGlobalSettings, it
        // differs from the field's name.
        Map<Section>("analyticsSampling", value => analitycsSamplingSettings = value);
        Map<Section>("crossPromotionGlobalSettings", value => crossPromotionSettings = value);
        Map<Section>("firehoseSettings", value => firehoseSettings = value);
        Map<Section>("forceConnectionSettings", value => forceConnectionSettings = value);
        Map<Section>("gameCoreSettings", value => gameCoreSettings = value);
        Map<ConsentSettings>("gdpr", value => gdpr = value);
        Map<string>("gameID", value => gameID = value);
        Map<Section>("idfaSettings", value => idfaSettings = value);
        Map<Section>("vuruzSettings", value => vuruzSettings = value);
        Map<Section>("links", value => links = value);
        Map<Section>("marketSettings", value => marketSettings = value);
        Map<Section>("mutationHistorySettings", value => mutationHistorySettings = value);
        Map<Section>("pushNotificationInfos", value => pushNotificationInfos = value);
        Map<Section>("pushNotificationSettings", value => pushNotificationSettings = value);
        Map<RatingsSettings>("ratingsSettings", value => ratingsSettings = value);
        Map<Section>("webImageSettings", value => webImageSettings = value);
        Map<Section>("tenjinAttributionSettings", value => tenjinAttributionSettings = value);
        Map<Section>("appsFlyerAttributionSettings", value => appsFlyerAttributionSettings = value);
        Map<Section>("xPromoSettings", value => xPromoSettings = value);
        Map<Section>("adSettingsIronSource", value => adSettingsIronSource = value);
        Map<Section>("huqSettings", value => huqSettings = value);
        Map<Section>("surveyGameSettings", value => surveyGameSettings = value);
    }
}
