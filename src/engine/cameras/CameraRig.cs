namespace Engine.Cameras;

/// <summary>Knows the enabled cameras, and each frame shows the live rig camera through the blenders.</summary>
internal sealed class CameraRig : FramePass
{
    public static CameraRig Current => MainLoop.Current.Service<CameraRig>();

    public override FramePhase Phase => FramePhase.CameraRig;

    public List<Camera> Cameras { get; } = [];

    /// <summary>In the order they were enabled; the last one is live.</summary>
    public List<RigCamera> RigCameras { get; } = [];

    public List<CameraBlender> Blenders { get; } = [];

    public Camera? MainCamera => Cameras.FindLast(static camera => camera.IsMain);

    public override void Run()
    {
        if (RigCameras.Count == 0)
        {
            return;
        }

        foreach (var camera in RigCameras)
        {
            camera.Track(Clock.Delta);
        }

        foreach (var blender in Blenders)
        {
            blender.Show(RigCameras[^1], Clock.Delta);
        }
    }
}
