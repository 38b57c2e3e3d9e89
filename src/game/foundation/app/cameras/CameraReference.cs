namespace Core.Cameras;

/// <summary>The template behind one camera set-up.</summary>
public struct CameraReference
{
    public LevelCameraId CameraId;
    public Template<LevelCamera> Camera;
}
