/*
 * Scans the serialized entries in order, so the first of two with the same id wins, and an id
 * without an entry throws instead of returning null.
 */
namespace Core.Cameras;

/// <summary>The templates of a level's camera set-ups.</summary>
public sealed class LevelCameraConfiguration : Asset
{
    [Serialized]
    private CameraReference[] _cameraReferences = [];

    public Template<LevelCamera> GetCamera(LevelCameraId id)
    {
        foreach (var reference in _cameraReferences)
        {
            if (reference.CameraId == id)
            {
                return reference.Camera;
            }
        }

        throw new KeyNotFoundException($"{Key} has no camera for {id}.");
    }
}
