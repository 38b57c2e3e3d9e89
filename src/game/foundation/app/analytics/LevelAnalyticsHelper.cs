using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Injection;
using OVAnalytics.Analytics;
using OVCore;

namespace Core.Analytics;

/// <summary>Counts play time in the save tree, and reports opened tiles and the level's end to the publisher.</summary>
/// <remarks>The publisher's reports read these events by slot, so each slot keeps its meaning.</remarks>
public sealed class LevelAnalyticsHelper(ISaveDataProvider saveDataProvider) : IContainerTick
{
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    private int LevelNumber => _saveDataProvider.Data.WorldSaveData.LevelNumber;

    private WorldAnalyticsData Counters => _saveDataProvider.Data.WorldSaveData.AnalyticsData;

    public void Tick()
    {
        Counters.TimeElapsedFromTileUnlock += Clock.Delta;
        Counters.TimeElapsedFromLocationStart += Clock.Delta;
    }

    public void RaiseTileUnlocked(string tileId)
    {
        var tileComplete = CreateEvent("tile_complete", Counters.CurrentTileAttempt, "unlock");
        Counters.CurrentTileAttempt++;
        tileComplete.SetStringParam(2, tileId);
        Umbrella.Analytics.AddEventWithKey(tileComplete);
        Counters.TimeElapsedFromTileUnlock = 0;
    }

    public void RaiseLevelCompleted() =>
        Umbrella.Analytics.AddEventWithKey(CreateEvent("location_end", LevelNumber, "complete"));

    /// <summary>The slots that both events share, filled in the order in which they reach the analytics file.</summary>
    private GenericEvent CreateEvent(string name, int number, string outcome)
    {
        var created = new GenericEvent();
        created.SetEventName(name);
        created.SetStringParam(0, Scene.Active.Name);
        created.SetIntParam(0, LevelNumber);
        created.SetIntParam(1, number);
        created.SetStringParam(1, outcome);
        created.SetIntParam(2, (int)Counters.TimeElapsedFromTileUnlock);
        return created;
    }
}
