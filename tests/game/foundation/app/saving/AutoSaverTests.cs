using System.Diagnostics;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;

namespace Game.Tests.Foundation;

/// <summary>When a level's progress reaches the disk, and when it must not.</summary>
public sealed class AutoSaverTests
{
    private readonly SaveDataProvider _provider = new() { Data = new() };

    private int Signals => _provider.Data.PlayerSaveData.LevelSaveData.EXP;

    [Fact]
    public void Changes_within_a_second_give_one_write_that_holds_what_the_signal_copied()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        using var saver = StartSaver(saves);
        loop.Run(1.1f);
        Assert.False(saves.IsDataExists());

        saver.SetSaveDirty();
        loop.Run(0.5f);
        saver.SetSaveDirty();
        Assert.Equal(0, Signals);

        loop.Run(5);
        Assert.Equal(1, SignalsOnDisk(saves));
    }

    [Fact]
    public void A_failed_last_write_is_tried_again_told_once_for_each_streak_and_shown_until_a_save_lands()
    {
        using var loop = new TestLoop();
        try
        {
            using var saves = new BinarySaveLoadSystem(_provider);
            using var saver = StartSaver(saves);
            for (var streak = 0; streak < 2; streak++)
            {
                // Nothing changes after this save, so only the saver's own retries can get it on disk.
                var before = SignalsOnDisk(saves);
                var obstacle = Directory.CreateDirectory(SavesPath.SaveFilePath + ".tmp");
                saver.ForceSave();
                RunOnQuickDisk(loop, saves, 3);
                var error = Assert.Single(loop.TakeErrors());
                Assert.Contains("trying again every second", error);
                Assert.Contains($"{SavesPath.SaveFilePath} cannot be written", error);
                Assert.DoesNotContain('\n', error);
                Assert.Equal("Progress is not being saved: the save cannot be written.", App.Notice);
                Assert.Equal(before, SignalsOnDisk(saves));

                // The retry lands at the next check, and is heard at the one after.
                obstacle.Delete();
                RunOnQuickDisk(loop, saves, 2.1f);
                Assert.Equal(Signals, SignalsOnDisk(saves));
                Assert.Null(App.Notice);
            }
        }
        catch
        {
            // A failed assertion may leave the save blocked, so that the saver logs again as it closes: the loop
            // would then report that in place of the assertion.
            loop.TakeErrors();
            throw;
        }
    }

    [Fact]
    public void No_frame_waits_for_a_slow_disk_and_the_signal_falls_as_on_a_quick_one()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        using var saver = StartSaver(saves);
        var flushes = 0;
        saves.Writer.FlushToDisk = file =>
        {
            Thread.Sleep(400);
            file.Flush(flushToDisk: true);
            Interlocked.Increment(ref flushes);
        };

        // A change every frame of five seconds: each check hands over a tree while the last is still being written.
        var longest = TimeSpan.Zero;
        for (var frame = 0; frame < 300; frame++)
        {
            saver.SetSaveDirty();
            var startedAt = Stopwatch.GetTimestamp();
            loop.Step();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(startedAt).Ticks));
        }

        Assert.InRange(longest, TimeSpan.Zero, TimeSpan.FromMilliseconds(200));
        Assert.Equal(5, Signals);

        // Only the newest tree waits behind a write under way, and reading waits for it.
        Assert.Equal(5, SignalsOnDisk(saves));
        Assert.InRange(flushes, 1, 3);
    }

    [Fact]
    public void Nothing_is_written_while_a_subscriber_fails_to_copy_its_progress()
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        using var saver = StartSaver(saves);
        var isBroken = true;
        saver.SaveObservable.Subscribe(_ => ObjectDisposedException.ThrowIf(isBroken, this));

        saver.SetSaveDirty();
        loop.Run(3);
        Assert.False(saves.IsDataExists());
        Assert.Single(loop.TakeErrors());

        isBroken = false;
        loop.Run(1.1f);
        Assert.Equal(Signals, SignalsOnDisk(saves));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saver_falls_silent_when_its_tree_is_replaced_or_its_level_ends(bool isRestart)
    {
        using var loop = new TestLoop();
        using var saves = new BinarySaveLoadSystem(_provider);
        var saver = StartSaver(saves);
        loop.Run(1.5f);
        saver.SetSaveDirty();

        if (isRestart)
        {
            _provider.Data = new SaveData();
        }
        else
        {
            saver.Dispose();
        }

        loop.Run(3);
        Assert.Equal(0, Signals);
        Assert.False(saves.IsDataExists());
    }

    /// <summary>Lets game time pass on a disk that is done with each write before the next frame, as a quick one is.</summary>
    private static void RunOnQuickDisk(TestLoop loop, ISaveLoadSystem saves, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            loop.Step();
            saves.IsDataExists();
        }
    }

    /// <summary>The signals counted in the tree on disk, or 0 without one, once the write under way is done.</summary>
    private static int SignalsOnDisk(ISaveLoadSystem saves) =>
        saves.IsDataExists()
            ? SaveReader.Read(File.ReadAllBytes(SavesPath.SaveFilePath)).PlayerSaveData.LevelSaveData.EXP
            : 0;

    /// <summary>A running saver whose signals are counted in the live tree.</summary>
    private AutoSaver StartSaver(ISaveLoadSystem saves)
    {
        var saver = new AutoSaver(saves, _provider);
        saver.SaveObservable.Subscribe(_ => _provider.Data.PlayerSaveData.LevelSaveData.EXP++);
        saver.Initialize();
        return saver;
    }
}
