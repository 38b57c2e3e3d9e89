/*
 * Checks the lock file by which one running copy keeps a data folder to itself. TryHold either
 * gives a handle or refuses with one line of text, and DataFolderHold keeps such a handle during
 * play, where Confirm checks the folder again. The tests work in a temporary home folder: Arrange
 * puts something in the lock's place, or the folder is changed while it is held. A second TryHold
 * in the same process plays the other copy, so a hold must also count within one process. Some
 * cases need the Unix programs ln and mkfifo.
 */
using Microsoft.Win32.SafeHandles;
using Whistlestop.Startup;

namespace Game.Tests.Desktops;

public sealed class DataFolderHoldTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each gets a home folder of its
    /// own, which Dispose deletes.
    /// </summary>
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("whistlestop-hold-");

    private string DataFolder => Path.Combine(_home.FullName, "Whistlestop");

    private string LockFile => Path.Combine(DataFolder, "Whistlestop.lock");

    private string Outside => Path.Combine(_home.FullName, "notes.txt");

    /// <summary>What lies at the lock's place, and the words of the one line that refuses it; null where it is held.</summary>
    [Theory]
    [InlineData("nothing", null)]
    [InlineData("the file of an earlier launch", null)]
    [InlineData("a folder", "is a folder")]
    [InlineData("a link to a player's file", "is a link")]
    [InlineData("a link into a missing folder", "is a link")]
    [InlineData("a link to itself", "is a link")]
    [InlineData("a named pipe", "not a regular file")]
    [InlineData("a second name of a player's file", "hard link")]
    [InlineData("the hold of another copy", "already running")]
    public void The_lock_is_held_only_where_it_is_a_file_of_its_own(string place, string? refusal)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Outside, "a player's own file\n");
        // The folder and the player's file must exist before this call, which puts links or files
        // beside them. The handle of another copy stays open to the end of the test; in the other
        // cases it is null, which using accepts.
        using var other = Arrange(place);

        var isHeld = DataFolderHold.TryHold(DataFolder, out var hold, out var line);
        using (hold)
        {
            if (refusal is null)
            {
                Assert.True(isHeld, line);
                Assert.NotNull(hold);
                // A plain file reports Normal, whereas a folder would show Directory and a link
                // ReparsePoint.
                Assert.Equal(FileAttributes.Normal, File.GetAttributes(LockFile) & ~FileAttributes.Archive);
            }
            else
            {
                Assert.False(isHeld);
                Assert.Null(hold);
                Assert.Contains(refusal, line);
                Assert.DoesNotContain('\n', line);
                // A running copy is a matter of the whole folder, so that line names the folder;
                // the other refusals name the lock file that is in the way.
                Assert.Contains(refusal == "already running" ? DataFolder : LockFile, line);
            }
        }

        // Whatever the lock's place leads to is left as it was.
        Assert.Equal("a player's own file\n", File.ReadAllText(Outside));
        // A link into a missing folder must be refused without that folder being made.
        Assert.False(Directory.Exists(Path.Combine(_home.FullName, "missing")));
    }

    /// <summary>
    /// A single name of 256 is over the usual limit of 255. Names of 200 are allowed, but 21 of
    /// them with their separators come to 4221 characters, more than the 4096 that Linux takes for
    /// a path.
    /// </summary>
    [Theory]
    [InlineData(256, 1)]
    [InlineData(200, 21)]
    public void A_path_too_long_for_the_system_is_said_to_be_so(int nameLength, int depth)
    {
        var folder = Path.Combine([_home.FullName, .. Enumerable.Repeat(new string('w', nameLength), depth)]);

        Assert.False(DataFolderHold.TryHold(folder, out var hold, out var line));
        Assert.Null(hold);
        Assert.Contains("too long", line);
        Assert.DoesNotContain("already running", line);
    }

    /// <summary>What becomes of the held folder during play, and the words of the line that refuses the new one, if any.</summary>
    [Theory]
    [InlineData("moved away", null)]
    [InlineData("replaced by an empty folder", null)]
    [InlineData("left without its lock file", null)]
    [InlineData("replaced by a folder that another copy holds", "already running")]
    public void A_data_folder_made_anew_during_play_is_held_before_anything_is_written_there(
        string change,
        string? refusal
    )
    {
        // The folder does not exist yet, so TryHold has to make it. The handle is then handed to
        // the DataFolderHold, and the test does not dispose of it separately.
        Assert.True(DataFolderHold.TryHold(DataFolder, out var first, out _));
        using var hold = new DataFolderHold(DataFolder, first);
        // With nothing changed, Confirm must pass without a word.
        hold.Confirm();
        var moved = Path.Combine(_home.FullName, "moved");
        SafeFileHandle? other = null;
        switch (change)
        {
            case "moved away":
                Directory.Move(DataFolder, moved);
                break;
            case "replaced by an empty folder":
                Directory.Move(DataFolder, moved);
                Directory.CreateDirectory(DataFolder);
                break;
            case "left without its lock file":
                // On Unix an open file can be deleted. The old handle then guards a file without a
                // name, and another copy could lock a new one at the same path.
                File.Delete(LockFile);
                break;
            default:
                Directory.Move(DataFolder, moved);
                // The folder was just moved away, so this makes a new one and holds it, as a
                // second copy would.
                Assert.True(DataFolderHold.TryHold(DataFolder, out other, out _));
                break;
        }

        using (other)
        {
            if (refusal is null)
            {
                hold.Confirm();
                // Confirm returning is not proof enough: only a refused second attempt shows that
                // the lock now at this path is really held.
                Assert.False(DataFolderHold.TryHold(DataFolder, out var second, out var line));
                Assert.Null(second);
                Assert.Contains("already running", line);
            }
            else
            {
                var line = Assert.Throws<IOException>(hold.Confirm).Message;
                Assert.Contains(refusal, line);
                Assert.Contains(DataFolder, line);
                // The game is already running at this point, so the message must not say that it
                // does not start.
                Assert.DoesNotContain("does not start", line);
                Assert.DoesNotContain('\n', line);
            }
        }
    }

    public void Dispose() => _home.Delete(recursive: true);

    /// <summary>
    /// Puts the named thing in the lock's place. Only the hold of another copy gives back a handle,
    /// and the caller must keep it open for as long as that copy is meant to run. The case
    /// "nothing" matches no branch and leaves the place empty.
    /// </summary>
    private SafeFileHandle? Arrange(string place)
    {
        switch (place)
        {
            case "the file of an earlier launch":
                File.WriteAllText(LockFile, "");
                break;
            case "a folder":
                Directory.CreateDirectory(LockFile);
                break;
            case "a link to a player's file":
                File.CreateSymbolicLink(LockFile, Outside);
                break;
            case "a link into a missing folder":
                File.CreateSymbolicLink(LockFile, Path.Combine(_home.FullName, "missing", "Whistlestop.lock"));
                break;
            case "a link to itself":
                File.CreateSymbolicLink(LockFile, LockFile);
                break;
            case "a second name of a player's file":
                // Waiting for the program to end makes sure that the second name exists before the
                // lock is tried.
                System.Diagnostics.Process.Start("ln", [Outside, LockFile]).WaitForExit();
                break;
            case "a named pipe":
                System.Diagnostics.Process.Start("mkfifo", [LockFile]).WaitForExit();
                break;
            case "the hold of another copy":
                Assert.True(DataFolderHold.TryHold(DataFolder, out var other, out _));
                return other;
        }

        return null;
    }
}
