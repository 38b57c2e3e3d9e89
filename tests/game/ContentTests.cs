/*
 * Checks the game's real content as a whole, and checks that a broken file is reported at the
 * start and not when play first reads it. The first test asks the content library for its faults.
 * The second breaks one enemy file in a copy of the content, then boots and steps the game until
 * it fails.
 */
using System.Diagnostics;
using Autopilot;
using Whistlestop;

namespace Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void All_content_loads()
    {
        using var loop = new MainLoop(GameLoop.Settings(Repository.ContentFolder, Path.GetTempPath()));

        var faults = ContentLibrary.Current.FindFaults();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The expected text follows directly on the file's path, so the place given in the message is
    /// tested as well.
    /// </summary>
    [Theory]
    [InlineData("attackCooldown: 1.2", "atackCooldown: 1.2", ":6: EnemyAttackData has no field 'atackCooldown'")]
    [InlineData("clips/monster/death", "clips/monster/dead", ":17: there is no content file 'clips/monster/dead.yaml'")]
    public void A_fault_in_a_file_that_play_reads_late_stops_the_game_as_it_starts(
        string sound,
        string broken,
        string expected
    )
    {
        using var loop = new TestLoop();
        var content = loop.Loop.Settings.ContentFolder;
        // The fault goes into a copy in the test loop's own content folder, which leaves the
        // repository's files as they are.
        CopyFolder(Repository.ContentFolder, content);
        var enemy = Path.Combine(content, "config/enemies/ball-monster.yaml");
        File.WriteAllText(enemy, File.ReadAllText(enemy).Replace(sound, broken));

        // The enemies are read only once a level loads, which a new player reaches after the character choice.
        HeadStart.CheckContent(loop.Loop);
        loop.Loop.Boot();
        // The limit is 20 seconds of real time, not a number of steps. A fault that is never
        // reported thus ends in a failed assertion and not in an endless loop.
        for (var clock = Stopwatch.StartNew(); App.Failure is null && clock.Elapsed.TotalSeconds < 20; )
        {
            loop.Step();
        }

        Assert.StartsWith("config/enemies/ball-monster.yaml" + expected, App.Failure);
        Assert.Equal([$"Error: {App.Failure}"], loop.TakeErrors());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Copying does not overwrite, so this throws if the target already holds a file of the
            // same name.
            File.Copy(file, copy);
        }
    }
}
