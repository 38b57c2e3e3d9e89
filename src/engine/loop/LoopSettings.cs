using System.Reflection;
using Engine.Files;
using Microsoft.Extensions.Logging;

namespace Engine.Loop;

/// <summary>What a host tells a new loop about its surroundings.</summary>
public sealed record LoopSettings
{
    /// <summary>The folder that holds the catalogue and every content file.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The folder whose files survive between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>What keeps other copies of the game off the data folder, or null where nothing does.</summary>
    public IFolderHold? DataFolderHold { get; init; }

    public required ILogger Logger { get; init; }

    /// <summary>The same seed, steps and input give the same game.</summary>
    public int Seed { get; init; }

    /// <summary>Where, besides the engine, the types that content files name are found.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];
}
