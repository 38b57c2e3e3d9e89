namespace Autopilot.Measuring;

/// <summary>A temporary copy of the content in which Level 1 goes on to the north with more tiles, open from the start.</summary>
internal sealed class LargeLevel : IDisposable
{
    private const int TileSize = OpenIsland.TileSize;
    private const int Columns = 12;

    /// <summary>The middle of the south-western new tile; the first row borders on the island.</summary>
    private static readonly (int X, int Z) Corner = (-60, 48);

    /// <summary>The tiles that are not repeated: the bare one, and those with something that a level has only once.</summary>
    private static readonly string[] Unique = ["tile", "station", "camp", "signal-point"];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("whistlestop-content-");

    public LargeLevel(int extraTiles)
    {
        foreach (var file in Directory.GetFiles(Repository.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(ContentFolder, Path.GetRelativePath(Repository.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var kinds = Directory
            .GetFiles(Path.Combine(ContentFolder, "templates/tiles"))
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Except(Unique)
            .Order(StringComparer.Ordinal)
            .ToArray();
        var tiles = Enumerable.Range(0, extraTiles).Select(index => Describe(index, kinds[index % kinds.Length]));
        var level = Path.Combine(ContentFolder, "scenes/level-1.yaml");
        File.Move(level, Path.Combine(ContentFolder, "scenes/island.yaml"));
        File.WriteAllLines(level, ["from: scenes/island", "overrides:", "  World:", "    children:", .. tiles]);
    }

    public string ContentFolder => _folder.FullName;

    public void Dispose() => _folder.Delete(recursive: true);

    private static string Describe(int index, string kind) =>
        $$"""
                  - name: Extra {{index}}
                    from: templates/tiles/{{kind}}
                    position: [{{Corner.X + index % Columns * TileSize}}, 0, {{Corner.Z + index / Columns * TileSize}}]
                    components:
                      WorldTile: { worldTileData: { tileIdentifier: Extra {{index}}, isInitialyOpened: true } }
            """;
}
