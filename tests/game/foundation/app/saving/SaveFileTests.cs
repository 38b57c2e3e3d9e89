using System.Diagnostics;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;

namespace Game.Tests.Foundation;

/// <summary>The save file on disk: no failure may cost the player what it holds.</summary>
public sealed class SaveFileTests
{
    private readonly SaveDataProvider _provider = new() { Data = SampleSaves.Full() };

    [Fact]
    public void A_save_is_read_back_until_it_is_cleared()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        saves.Save();
        _provider.Data = new();

        saves.Load();
        Assert.Equal(SampleSaves.Describe(SampleSaves.Full()), SampleSaves.Describe(_provider.Data));
        Assert.Equal(["Save.dat"], Directory.GetFiles(loop.DataFolder).Select(Path.GetFileName));

        saves.ClearData();
        saves.Load();
        Assert.False(saves.IsDataExists());
        Assert.Equal(SampleSaves.Describe(new SaveData()), SampleSaves.Describe(_provider.Data));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_and_is_told_up_to_the_close()
    {
        using var loop = new TestLoop();
        var saves = new BinarySaveLoadSystem(_provider);
        saves.Save();
        saves.WaitForWrite();
        var old = File.ReadAllBytes(SavesPath.SaveFilePath);
        _provider.Data = new();
        var obstacle = Directory.CreateDirectory(SavesPath.SaveFilePath + ".tmp");

        saves.Save();
        Assert.ThrowsAny<SystemException>(saves.WaitForWrite);
        Assert.ThrowsAny<SystemException>(saves.WaitForWrite);
        Assert.Equal(old, File.ReadAllBytes(SavesPath.SaveFilePath));

        // Closing the game on such a write says so, in one line naming the file, as nothing is left to try it again.
        saves.Dispose();
        var error = Assert.Single(loop.TakeErrors());
        Assert.Contains($"before the game closed. The save file {SavesPath.SaveFilePath} cannot be written.", error);
        Assert.DoesNotContain('\n', error);
        obstacle.Delete();
    }

    [Fact]
    public void A_run_of_failed_writes_is_told_in_one_line_up_to_the_close_and_a_write_that_lands_ends_it()
    {
        using var loop = new TestLoop();
        var saves = new BinarySaveLoadSystem(_provider);
        var obstacle = SavesPath.SaveFilePath + ".tmp";
        for (var run = 1; run <= 2; run++)
        {
            Directory.CreateDirectory(obstacle);
            for (var write = 0; write < 3; write++)
            {
                saves.Save();
                saves.TellFailure(Assert.Throws<IOException>(saves.WaitForWrite));
            }

            Assert.Contains("trying again every second", Assert.Single(loop.TakeErrors()));
            if (run == 1)
            {
                Directory.Delete(obstacle);
                saves.Save();
                saves.WaitForWrite();
            }
        }

        saves.Dispose();
        Assert.Empty(loop.TakeErrors());
        Directory.Delete(obstacle);
    }

    [Fact]
    public void Of_saves_in_quick_succession_the_newest_stays_on_disk()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);

        for (var burst = 1; burst <= 20; burst++)
        {
            for (var save = 1; save <= burst; save++)
            {
                _provider.Data.PlayerSaveData.LevelSaveData.EXP = save;
                saves.Save();
            }

            saves.Load();
            Assert.Equal(burst, _provider.Data.PlayerSaveData.LevelSaveData.EXP);
        }

        Assert.Equal(["Save.dat"], Directory.GetFiles(loop.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Each_damaged_save_is_kept_under_a_name_of_its_own_and_a_new_game_starts()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        string[] damaged = ["", "first", "second"];

        foreach (var contents in damaged)
        {
            File.WriteAllText(SavesPath.SaveFilePath, contents);
            saves.Load();
            saves.Save();
            saves.WaitForWrite();

            Assert.DoesNotContain('\n', Assert.Single(loop.TakeErrors()));
            Assert.Equal(SampleSaves.Describe(new SaveData()), SampleSaves.Describe(_provider.Data));
        }

        Assert.Equal(damaged, Directory.GetFiles(loop.DataFolder, "*damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_set_aside_unread()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        using (var file = File.Create(SavesPath.SaveFilePath))
        {
            // Sparse: it takes no room on disk, but reading it whole would take as much memory.
            file.SetLength(64 << 20);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        saves.Load();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 * BinarySaveLoadSystem.LARGEST_SAVE_BYTES);
        Assert.Contains("larger than a megabyte", Assert.Single(loop.TakeErrors()));
        Assert.Equal(64 << 20, new FileInfo(Path.ChangeExtension(SavesPath.SaveFilePath, "damaged-1.dat")).Length);
        Assert.Equal(SampleSaves.Describe(new SaveData()), SampleSaves.Describe(_provider.Data));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_left_alone_and_no_game_starts()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        saves.Save();
        saves.WaitForWrite();
        var before = _provider.Data;
        using var held = File.Open(SavesPath.SaveFilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.Contains("cannot be opened", Assert.Throws<IOException>(saves.Load).Message);

        Assert.Same(before, _provider.Data);
        Assert.Equal(["Save.dat"], Directory.GetFiles(loop.DataFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("dangling link")]
    [InlineData("pipe")]
    public void Anything_but_a_file_in_the_saves_place_cannot_be_opened_and_is_left_alone(string obstacle)
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        var other = Path.Combine(loop.DataFolder, "other.dat");
        File.WriteAllBytes(other, SaveWriter.Write(SampleSaves.Full()));
        Place(obstacle, SavesPath.SaveFilePath, other);
        var before = _provider.Data;

        Assert.True(saves.IsDataExists());
        Assert.Contains("cannot be opened", Assert.Throws<IOException>(saves.Load).Message);

        Assert.Same(before, _provider.Data);
        Assert.Equal(
            ["Save.dat", "other.dat"],
            Directory.GetFileSystemEntries(loop.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
    }

    [Theory]
    [InlineData("link")]
    [InlineData("dangling link")]
    [InlineData("leftover file")]
    public void A_write_replaces_what_was_left_in_the_temporary_files_place_and_never_writes_through_it(string leftover)
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        var victim = Path.Combine(loop.DataFolder, "victim");
        File.WriteAllText(victim, "not the game's");
        Place(leftover, SavesPath.SaveFilePath + ".tmp", victim);

        saves.Save();
        saves.WaitForWrite();

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(
            ["Save.dat", "victim"],
            Directory.GetFileSystemEntries(loop.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
        Assert.Null(new FileInfo(SavesPath.SaveFilePath).LinkTarget);
        _provider.Data = new();
        saves.Load();
        Assert.Equal(SampleSaves.Describe(SampleSaves.Full()), SampleSaves.Describe(_provider.Data));
    }

    /// <summary>Puts something other than a save file at the path; a link points at the target, or past it.</summary>
    internal static void Place(string what, string path, string target)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link":
                File.CreateSymbolicLink(path, target);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, target + ".gone");
                break;
            case "pipe":
                using (var maker = Process.Start("mkfifo", path))
                {
                    maker.WaitForExit();
                }

                break;
            case "hard link":
                using (var linker = Process.Start("ln", [target, path]))
                {
                    linker.WaitForExit();
                }

                break;
            case "leftover file":
                File.WriteAllText(path, new string('x', 100_000));
                break;
        }
    }
}
