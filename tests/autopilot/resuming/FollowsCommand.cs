/*
 * Compares two save files and reports through the exit code whether the later continues the
 * earlier. Run reads both files and prints the verdict; Lost does the comparison and returns the
 * first loss it finds, as a phrase that ends Run's sentence. Its checks go from character to level
 * to tiles to experience, and the last two matter only within the same level.
 */
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;

namespace Autopilot.Resuming;

/// <summary>Tells whether one save goes on from another, and is not a new game put in its place.</summary>
public static class FollowsCommand
{
    private const string Usage = """
        follows LATER EARLIER   succeeds if the later save goes on from the earlier one: the same character, in the same
                                level with no tile closed again and no experience lost, or in a later level
        """;

    internal static int Run(Arguments args)
    {
        // Exactly two words are needed, the later save first; swapping them reverses the question.
        if (args.Words is not [var later, var earlier] || args.Has("help"))
        {
            throw new UsageException(Usage);
        }

        var lost = Lost(Read(later), Read(earlier));
        Console.WriteLine(
            lost is null ? $"{later} goes on from {earlier}." : $"{later} does not go on from {earlier}: {lost}"
        );
        return lost is null ? 0 : 1;
    }

    /// <returns>What the later save has lost of the earlier one, or null if nothing.</returns>
    public static string? Lost(SaveData later, SaveData earlier)
    {
        var (laterPlayer, earlierPlayer) = (later.PlayerSaveData, earlier.PlayerSaveData);
        if (laterPlayer.Gender != earlierPlayer.Gender)
        {
            return $"it plays {laterPlayer.Gender}, not {earlierPlayer.Gender}.";
        }

        var (laterLevel, earlierLevel) = (later.WorldSaveData.LevelNumber, earlier.WorldSaveData.LevelNumber);
        if (laterLevel != earlierLevel)
        {
            // A higher level settles it at once, without a look at tiles or experience.
            return laterLevel > earlierLevel ? null : $"it is in level {laterLevel}, not {earlierLevel}.";
        }

        var opened = earlier.WorldSaveData.WorldTilesSaveData.Tiles.Where(tile => tile.IsOpened).ToList();
        // A tile that the later save does not know at all counts as closed too.
        var closed = opened.Count(tile =>
            later.WorldSaveData.WorldTilesSaveData.GetDataById(tile.Identifier) is not { IsOpened: true }
        );
        if (closed > 0)
        {
            return $"{closed} of the {opened.Count} tiles that were open are closed again.";
        }

        // Tuples compare level first and points second, so level 3 with 10 points is ahead of
        // level 2 with 90.
        var (laterExperience, earlierExperience) = (Experience(laterPlayer), Experience(earlierPlayer));
        return laterExperience.CompareTo(earlierExperience) < 0
            ? $"its experience is {laterExperience}, not {earlierExperience}."
            : null;
    }

    /// <summary>
    /// Level 0 counts as level 1, so a step from 0 to 1 alone is no gain.
    /// </summary>
    private static (int Level, int Points) Experience(PlayerSaveData player) =>
        (Math.Max(player.LevelSaveData.Level, 1), player.LevelSaveData.EXP);

    private static SaveData Read(string path)
    {
        try
        {
            return SaveReader.Read(File.ReadAllBytes(path));
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            // An unreadable file ends as a usage error, not as a verdict on the saves.
            throw new UsageException($"The save {path} does not load: {fault.Message}");
        }
    }
}
