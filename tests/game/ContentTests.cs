using Autopilot;
using Whistlestop;

namespace Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void All_content_loads()
    {
        using var loop = new MainLoop(Desktop.LoopSettings(Repository.ContentFolder, Path.GetTempPath()));

        var faults = ContentLibrary.Current.FindFaults();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
