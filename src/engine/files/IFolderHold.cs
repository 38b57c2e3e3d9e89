namespace Engine.Files;

/// <summary>A host's hold on the data folder, which keeps other copies of the game off it; asked before each write there.</summary>
/// <remarks>
/// The folder at the data folder's path may not stay the one that was held: it can be moved, deleted or unmounted while
/// the game runs, and a new one made in its place, which no hold keeps a second copy off.
/// </remarks>
public interface IFolderHold
{
    /// <summary>Makes sure that the folder now at the path is held, taking the hold there first if it is another one.</summary>
    /// <remarks>Safe to ask from any thread.</remarks>
    /// <exception cref="IOException">
    /// The folder there cannot be held, as when another copy holds it; the message says why, in one line.
    /// </exception>
    void Confirm();
}
