using Engine.Cameras;

namespace Quarn.Behaviours;

/// <summary>Adjusts the lens of the rig camera beside it so that the design width stays in view on any screen.</summary>
public sealed class VirtualCameraConstantWidth : Component, IFrameUpdate
{
    /// <summary>The screen, in pixels, that the lens was set up for.</summary>
    [Serialized]
    private Vector2 _defaultResolution = new(720, 1280);

    /// <summary>0 keeps the design width in view, 1 keeps the authored height.</summary>
    [Serialized]
    private float _widthOrHeight;

    private RigCamera _camera = null!;
    private float _initialSize;
    private float _targetAspect;
    private float _initialFov;
    private float _horizontalFov;

    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio) =>
        2 * MathF.Atan(MathF.Tan(hFovInDeg * Scalar.ToRadians / 2) / aspectRatio) * Scalar.ToDegrees;

    public void OnFrame()
    {
        var lens = _camera.Lens;
        if (lens.Orthographic)
        {
            var constantWidthSize = _initialSize * _targetAspect / lens.Aspect;
            lens.OrthographicSize = Scalar.Lerp(constantWidthSize, _initialSize, _widthOrHeight);
        }
        else
        {
            var constantWidthFov = CalcVerticalFov(_horizontalFov, lens.Aspect);
            lens.FieldOfView = Scalar.Lerp(constantWidthFov, _initialFov, _widthOrHeight);
        }
    }

    protected override void OnCreated() => _camera = Get<RigCamera>();

    protected override void OnFirstFrame()
    {
        _initialSize = _camera.Lens.OrthographicSize;
        _targetAspect = _defaultResolution.X / _defaultResolution.Y;
        _initialFov = _camera.Lens.FieldOfView;
        _horizontalFov = CalcVerticalFov(_initialFov, 1 / _targetAspect);
    }
}
