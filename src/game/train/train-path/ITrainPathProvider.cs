using MovePath;

namespace TrainCore.TrainPath;

/// <summary>The level's track as a row of segments, each ending at a stop; null stands for a segment beyond either end.</summary>
public interface ITrainPathProvider
{
    void Initialize();

    IPath? GetFirstPath();

    IPath? GetPath(int pathIndex);

    IPath? GetNextPath(IPath? path);

    IPath? GetPreviousPath(IPath? path);
}
