/*
 * Turns the two axes of an on-screen joystick into a direction on the ground, turned by the main
 * camera's yaw. InitializeAsync has to finish before EnableInput or DisableInput is called, since
 * both act on the joystick copy that it makes. GetDirection reads only the axes and the camera,
 * not that copy.
 */
using Core.Assets;
using Core.Cameras;
using Core.Helpers;
using Engine.Input;
using Engine.UI;

namespace Core.Input;

/// <summary>Movement from the on-screen joystick.</summary>
public sealed class MobileInputSystem(IMainCamera mainCamera, IAssetProvider assetProvider) : IInputSystem
{
    private readonly IMainCamera _mainCamera = mainCamera;
    private readonly IAssetProvider _assetProvider = assetProvider;
    private SceneObject _joystick = null!;

    public async Task InitializeAsync()
    {
        var template = await _assetProvider.Load<Template>(AssetsPath.JoystickPath);
        _joystick = template.Copy();
        _joystick.Get<Canvas>().WorldCamera = _mainCamera.UICamera;
    }

    public Vector3 GetDirection(bool raw = false)
    {
        var stick = new Vector3(ReadAxis(InputHelper.Horizontal, raw), 0, ReadAxis(InputHelper.Vertical, raw));
        var yaw = _mainCamera.MainCamera.Transform.Rotation.ToEuler().Y;
        // Only the yaw is used, so a camera that looks down does not tilt the direction off the
        // ground, and a rotation keeps the stick's length. After a quarter turn of yaw, a stick at
        // (0, 0, 1) points along the X axis.
        return Rotations.AroundAxis(Vectors.Up, yaw).Rotate(stick);
    }

    public void EnableInput() => _joystick.SetActive();

    public void DisableInput() => _joystick.SetInactive();

    private static float ReadAxis(string name, bool raw) =>
        raw ? Controls.Current.RawAxis(name) : Controls.Current.Axis(name);
}
