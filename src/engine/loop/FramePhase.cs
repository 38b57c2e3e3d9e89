namespace Engine.Loop;

/// <summary>The steps of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,
    FirstFrame,

    /// <summary>Runs once for every fixed step that fell into the frame, which may be none.</summary>
    FixedStep,
    Waits,
    ContainerTicks,
    Updates,
    Tweens,
    Routines,
    Navigation,
    Animation,
    Particles,
    CameraRig,
    Layout,
    LateUpdates,
    Destruction,
}
