/*
 * Compares the run's save with the last one at each Watch and writes it out when its bytes differ.
 */
using Autopilot.Running;

namespace Autopilot.Watching;

/// <summary>Keeps a numbered copy of every save that a run writes.</summary>
internal sealed class SaveKeeper(GameRun run, string folder)
{
    private readonly GameRun _run = run;
    private readonly DirectoryInfo _folder = Directory.CreateDirectory(folder);
    /// <summary>
    /// Starts from the save the run began with, so that one is not copied.
    /// </summary>
    private byte[] _last = run.Save ?? [];
    private int _count;

    public void Watch()
    {
        if (_run.Save is { } save && !save.SequenceEqual(_last))
        {
            File.WriteAllBytes(Path.Combine(_folder.FullName, $"{++_count:0000}.dat"), save);
            _last = save;
        }
    }
}
