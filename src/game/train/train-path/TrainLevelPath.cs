using MovePath;
using Quarn.UUtils.Extensions;

namespace TrainCore.TrainPath;

/// <summary>Cuts the path on or below its object into one segment for each stop.</summary>
public sealed class TrainLevelPath : Component, ITrainPathProvider
{
    /// <summary>The entry point, the station and the exit, in that order.</summary>
    [Serialized]
    private TrainPathPoint[] _pathPoints = [];

    private IPath[] _pathSegments = [];

    public void Initialize()
    {
        var trainPath =
            FindInChildren<IPath>()
            ?? throw new InvalidOperationException($"'{Name}' has no path for the train to follow.");
        _pathSegments = [.. _pathPoints.Select(point => new TrainPathSegment(trainPath, point.DistanceOverPath))];
    }

    public IPath? GetFirstPath() => GetPath(0);

    public IPath? GetPath(int pathIndex) => _pathSegments.IndexInRange(pathIndex) ? _pathSegments[pathIndex] : null;

    public IPath? GetNextPath(IPath? path) => GetPath(Array.IndexOf(_pathSegments, path) + 1);

    public IPath? GetPreviousPath(IPath? path) => GetPath(Array.IndexOf(_pathSegments, path) - 1);
}
