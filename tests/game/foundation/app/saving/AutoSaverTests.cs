using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SaveLoad.Format;

namespace Game.Tests.Foundation;

/// <summary>When a level's progress reaches the disk, and when it must not.</summary>
public sealed class AutoSaverTests
{
    private readonly SaveDataProvider _provider = new() { Data = new() };

    private static int SavedSignals =>
        SaveReader.Read(File.ReadAllBytes(SavesPath.SaveFilePath)).PlayerSaveData.LevelSaveData.EXP;

    private int Signals => _provider.Data.PlayerSaveData.LevelSaveData.EXP;

    [Fact]
    public void Changes_within_a_second_give_one_write_that_holds_what_the_signal_copied()
    {
        using var loop = new TestLoop();
        using var saver = StartSaver();
        loop.Run(1.1f);
        Assert.False(File.Exists(SavesPath.SaveFilePath));

        saver.SetSaveDirty();
        loop.Run(0.5f);
        saver.SetSaveDirty();
        Assert.Equal(0, Signals);

        loop.Run(5);
        Assert.Equal(1, SavedSignals);
    }

    [Fact]
    public void A_failed_write_is_tried_again_and_logged_once_for_each_streak()
    {
        using var loop = new TestLoop();
        using var saver = StartSaver();

        for (var streak = 0; streak < 2; streak++)
        {
            var obstacle = Directory.CreateDirectory(SavesPath.SaveFilePath + ".tmp");
            saver.ForceSave();
            loop.Run(3);
            Assert.Single(loop.TakeErrors());

            obstacle.Delete();
            loop.Run(1.1f);
            Assert.Equal(Signals, SavedSignals);
        }
    }

    [Fact]
    public void Nothing_is_written_while_a_subscriber_fails_to_copy_its_progress()
    {
        using var loop = new TestLoop();
        using var saver = StartSaver();
        var isBroken = true;
        saver.SaveObservable.Subscribe(_ => ObjectDisposedException.ThrowIf(isBroken, this));

        saver.SetSaveDirty();
        loop.Run(3);
        Assert.False(File.Exists(SavesPath.SaveFilePath));
        Assert.Single(loop.TakeErrors());

        isBroken = false;
        loop.Run(1.1f);
        Assert.Equal(Signals, SavedSignals);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saver_falls_silent_when_its_tree_is_replaced_or_its_level_ends(bool isRestart)
    {
        using var loop = new TestLoop();
        var saver = StartSaver();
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
        Assert.False(File.Exists(SavesPath.SaveFilePath));
    }

    /// <summary>A running saver whose signals are counted in the live tree.</summary>
    private AutoSaver StartSaver()
    {
        var saver = new AutoSaver(new BinarySaveLoadSystem(_provider), _provider);
        saver.SaveObservable.Subscribe(_ => _provider.Data.PlayerSaveData.LevelSaveData.EXP++);
        saver.Initialize();
        return saver;
    }
}
