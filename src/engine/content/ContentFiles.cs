using System.Runtime.Versioning;
using System.Text;
using Engine.Files;

namespace Engine.Content;

/// <summary>The YAML files below the content folder, each known by its path without the extension and parsed once.</summary>
internal sealed class ContentFiles(string folder)
{
    private const string Extension = ".yaml";

    /// <summary>Files built from files in turn, each some frames of the stack for every level of the files: the game's
    /// own go 5 deep.</summary>
    public const int MostInherited = 16;

    /// <summary>The most that the systems the game runs on allow in a path and in each name along it.</summary>
    private const int MostPathBytes = 4096;

    private const int MostNameBytes = 255;

    /// <summary>Bytes in a content file: the game's largest holds under 8 KB.</summary>
    public const int MostBytes = 1 << 20;

    private readonly Dictionary<string, ContentNode> _parsed = [];
    private readonly HashSet<string> _inheriting = [];

    /// <summary>The keys that some file has named as its starting point.</summary>
    public HashSet<string> Bases { get; } = [];

    /// <summary>Whether the file is there; one that a folder on its way hides from the player is a fault instead.</summary>
    /// <remarks>A key too long for a file's name is no file's, rather than one that the system refuses to look for.</remarks>
    public bool Exists(string key) =>
        _parsed.ContainsKey(key) || (!IsTooLong(PathOf(key)) && IsThere(PathOf(key), isFolder: false));

    /// <summary>The keys in a folder and all folders below it, in alphabetical order.</summary>
    public string[] KeysIn(string subfolder)
    {
        var path = Path.Combine(folder, subfolder);
        var files = new List<string>();
        if (IsThere(path, isFolder: true))
        {
            Walk(
                path,
                (found, isFolder) =>
                {
                    if (!isFolder && found.EndsWith(Extension, StringComparison.Ordinal))
                    {
                        files.Add(found);
                    }
                }
            );
        }

        return
        [
            .. files
                .Select(file => Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Opens every file and folder of the content, of whatever kind, and refuses the first that cannot be read.</summary>
    public void CheckReadable() =>
        Walk(
            folder,
            (found, isFolder) =>
            {
                if (!isFolder)
                {
                    Guard(found, "file", () => FileReading.Check(found));
                }
            }
        );

    public ContentNode Read(string key)
    {
        if (!_parsed.TryGetValue(key, out var node))
        {
            var path = PathOf(key);
            var bytes = IsThere(path, isFolder: false)
                ? Guard(path, "file", () => FileReading.ReadAll(path, MostBytes))
                : throw new ContentException($"There is no content file '{key}{Extension}'.");
            _parsed[key] = node = YamlFile.Parse(key + Extension, bytes);
        }

        return node;
    }

    /// <summary>The key that a node names, which must be that of a file.</summary>
    public string KeyAt(ContentNode node) =>
        Exists(Named(node, Extension))
            ? node.Text
            : throw node.Error($"there is no content file '{node.Text}{Extension}'");

    public string FolderAt(ContentNode node) =>
        IsThere(Path.Combine(folder, Named(node, "")), isFolder: true)
            ? node.Text
            : throw node.Error($"there is no content folder '{node.Text}'");

    /// <summary>The name that a node gives a file or folder, refused where no system could hold it, so that the fault is
    /// the node's rather than that of the path it leads to.</summary>
    private string Named(ContentNode node, string extension) =>
        IsTooLong(Path.Combine(folder, node.Text + extension))
            ? throw node.Error($"'{node.Text}' is too long a name for a file")
            : node.Text;

    /// <summary>Whether a path is longer than the systems that the game runs on allow, as a whole or in a name on it.</summary>
    private static bool IsTooLong(string path)
    {
        var full = Path.GetFullPath(path);
        return Encoding.UTF8.GetByteCount(full) >= MostPathBytes
            || full.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)
                .Any(name => Encoding.UTF8.GetByteCount(name) > MostNameBytes);
    }

    /// <summary>Hands the file that a <c>from</c> names to <paramref name="expand"/>, and refuses a circle of them.</summary>
    public T Inherit<T>(ContentNode from, Func<ContentNode, T> expand)
    {
        var key = KeyAt(from);
        Bases.Add(key);
        if (!_inheriting.Add(key))
        {
            throw from.Error($"'{key}' is built from itself");
        }

        if (_inheriting.Count > MostInherited)
        {
            _inheriting.Remove(key);
            throw from.Error($"files are built from each other more than {MostInherited} deep here");
        }

        try
        {
            return expand(Read(key));
        }
        finally
        {
            _inheriting.Remove(key);
        }
    }

    /// <summary>A map laid over the file that its <c>from</c> names, if it has one.</summary>
    public ContentNode WithBase(ContentNode node) =>
        node.Find("from") is { } from ? node.Without("from").Over(Inherit(from, WithBase)) : node;

    /// <summary>Does the work, and turns the system's refusal into one line that names the file or folder.</summary>
    private static T Guard<T>(string path, string kind, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The system's own words, less the path that they end on.
            var why =
                exception is UnauthorizedAccessException
                    ? "permission denied"
                    : Log.Reason(exception, path).TrimEnd('.');
            throw new ContentException($"The content {kind} {path} cannot be read: {why}.");
        }
    }

    private static void Guard(string path, string kind, Action work) =>
        Guard(
            path,
            kind,
            () =>
            {
                work();
                return true;
            }
        );

    /// <summary>Visits every file and folder below a folder, in no set order, refusing any folder that cannot be listed.</summary>
    private static void Walk(string path, Action<string, bool> visit)
    {
        var entries = Guard(path, "folder", () => new DirectoryInfo(path).GetFileSystemInfos());
        RefuseUnsearchable(path);
        foreach (var entry in entries)
        {
            var isFolder = entry is DirectoryInfo;
            visit(entry.FullName, isFolder);
            if (isFolder)
            {
                // Followed, a link to a folder that holds it would lead the walk round until the path grew too long.
                if (entry.Attributes.HasFlag(FileAttributes.ReparsePoint) && LeadsBack(entry.FullName))
                {
                    throw new ContentException(
                        $"The content folder {entry.FullName} cannot be read: it is a link to a folder that holds it."
                    );
                }

                Walk(entry.FullName, visit);
            }
        }
    }

    /// <summary>Whether a link leads to one of the folders that it is in.</summary>
    private static bool LeadsBack(string link)
    {
        return FileCalls.AreKnown ? LeadsBackHere(link) : LeadsBackElsewhere(link);
    }

    [SupportedOSPlatform("linux")]
    private static bool LeadsBackHere(string link)
    {
        var target = Guard(link, "folder", () => PathEntry.TargetOf(link));
        for (var outer = Path.GetDirectoryName(link); outer is not null; outer = Path.GetDirectoryName(outer))
        {
            if (Guard(outer, "folder", () => PathEntry.TargetOf(outer)) == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The same where the system's numbers for a folder are not known: by the path that the link leads to.</summary>
    private static bool LeadsBackElsewhere(string link)
    {
        var target = Guard(link, "folder", () => Directory.ResolveLinkTarget(link, returnFinalTarget: true))?.FullName;
        if (target is null)
        {
            return false;
        }

        target = Path.TrimEndingDirectorySeparator(target);
        for (var outer = Path.GetDirectoryName(link); outer is not null; outer = Path.GetDirectoryName(outer))
        {
            if (string.Equals(Path.TrimEndingDirectorySeparator(outer), target, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a file or folder is there; anything else in its place, or a folder on its way that hides it from
    /// the player, is refused.</summary>
    private bool IsThere(string path, bool isFolder)
    {
        try
        {
            if (
                Guard(
                    path,
                    isFolder ? "folder" : "file",
                    () => isFolder ? FileReading.IsFolder(path) : FileReading.IsFile(path)
                )
            )
            {
                return true;
            }
        }
        catch (ContentException)
        {
            RefuseHiding(path);
            throw;
        }

        RefuseHiding(path);
        return false;
    }

    /// <summary>Refuses a folder on the way to a path that may not be searched, which hides what is in it: the folder is
    /// named rather than what it hides.</summary>
    private void RefuseHiding(string path)
    {
        var root = Path.GetFullPath(folder);
        var outer = Path.GetDirectoryName(Path.GetFullPath(path));
        var folders = new Stack<string>();
        for (
            ;
            outer is not null && outer.StartsWith(root, StringComparison.Ordinal);
            outer = Path.GetDirectoryName(outer)
        )
        {
            folders.Push(outer);
        }

        foreach (var each in folders.TakeWhile(Directory.Exists))
        {
            RefuseUnsearchable(each);
        }
    }

    /// <summary>Refuses a folder that may be listed but not searched: it names its entries, and none of them is there.</summary>
    private static void RefuseUnsearchable(string path)
    {
        var first = Guard(path, "folder", () => Directory.EnumerateFileSystemEntries(path).FirstOrDefault());
        if (first is not null && !Path.Exists(first))
        {
            throw new ContentException($"The content folder {path} cannot be read: permission denied.");
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key + Extension);
}
