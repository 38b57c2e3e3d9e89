/*
 * Checks how LevelCameraService swaps its rig cameras and how the player's input is turned by the
 * main camera. Make writes two camera configurations, installs the level shell and copies a
 * service whose blend lasts 0.5 seconds, the figure behind the timings in the first test. Cameras
 * then prints the service's rigs as one line, so that an assertion covers which exist, their order
 * and which are live.
 */
using Core.Assets;
using Core.Cameras;
using Core.Input;
using Engine.Cameras;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class LevelCameraTests
{
    [Fact]
    public void A_replaced_camera_is_off_at_once_and_gone_after_the_blend()
    {
        using var loop = new TestLoop();
        var service = Make(loop);
        var target = loop.Copy("position: [7, 0, 0]").Transform;
        service.SetCurrentFollow(target);
        service.SetCamera(LevelCameraId.None);
        service.SetCamera(LevelCameraId.PlayerFollow);
        // Asking for the camera that is already current adds no second copy, and None before it
        // left none behind.
        service.SetCamera(LevelCameraId.PlayerFollow);
        Assert.Equal("Player", Cameras(service));

        service.SetCamera(LevelCameraId.TrainFollow);
        loop.Run(0.3f);
        service.SetCamera(LevelCameraId.PlayerFollow);
        service.SetCurrentFollow(target);
        // Going back to the player does not revive the old rig, which is still fading out: a new
        // copy is made, and two replaced ones wait beside it.
        Assert.Equal("(Player) (Train) Player", Cameras(service));

        // Each replaced camera keeps its own time. The first Player went off at 0 and is gone by
        // 0.6, while Train went off at 0.3, is still there at 0.6 and is gone by 0.9.
        loop.Run(0.3f);
        Assert.Equal("(Train) Player", Cameras(service));

        loop.Run(0.3f);
        Assert.Equal("Player", Cameras(service));
        // The target at (7, 0, 0) plus the follow offset (0, 10, -5) from the template.
        Assert.Equal(new Vector3(7, 10, -5), service.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_camera_that_is_not_configured_fails_and_leaves_the_current_one_live()
    {
        using var loop = new TestLoop();
        var service = Make(loop);
        service.SetCamera(LevelCameraId.TrainFollow);

        Assert.Throws<KeyNotFoundException>(() => service.SetCamera(LevelCameraId.ObjectiveShowCamera));

        // The lookup has to fail before the current camera is touched, or the level would be left
        // without a live one.
        Assert.Equal("Train", Cameras(service));
    }

    [Fact]
    public void The_stick_points_along_the_cameras_heading_whatever_its_pitch_until_it_is_disabled()
    {
        using var loop = new TestLoop();
        loop.Write("catalogue", "keys: { Joystick: templates/joystick }");
        loop.Write(
            "templates/joystick",
            """
            components: { Canvas: {}, UIRect: {}, Joystick: { ring: Ring, knob: Knob } }
            children: [{ components: { UIRect: {} }, copies: [{ name: Ring }, { name: Knob }] }]
            """
        );
        var service = Make(loop);
        // A yaw of 90 degrees turns forward to the right, and the pitch of 60 must not shorten it:
        // W has to give a full-length direction along the ground.
        service.MainCamera.Transform.Rotation = Rotations.FromEuler(new Vector3(60, 90, 0));
        var input = new InputSystemProxy(new MobileInputSystem(service, new AssetProvider()));
        var ready = input.InitializeAsync();
        loop.RunUntil(() => ready.IsCompletedSuccessfully);

        Controls.Current.SetKey(Key.W, true);
        loop.Step();
        Assert.True(Vector3.Distance(Vectors.Right, input.GetDirection(raw: true)) < 0.001f);
        // The smoothed direction has left zero after one frame but has not caught up with the raw
        // one.
        Assert.InRange(input.GetDirection(raw: false).X, 0.01f, 0.9f);

        input.DisableInput();
        loop.Step();
        // W is still held down, so the zero comes from disabling the input and not from a released
        // key.
        Assert.Equal(Vector3.Zero, input.GetDirection(raw: true));
    }

    /// <summary>
    /// Names of live cameras stand bare and those switched off are in brackets; passing true to the
    /// search brings in inactive ones as well.
    /// </summary>
    private static string Cameras(LevelCameraService service) =>
        string.Join(
            ' ',
            service
                .FindAllInChildren<RigCamera>(true)
                .Select(camera => camera.IsLive ? camera.Name : $"({camera.Name})")
        );

    private static LevelCameraService Make(TestLoop loop)
    {
        loop.Write(
            "templates/follow",
            "components: { RigCamera: { followOffset: [0, 10, -5] }, VirtualCamera: { camera: . } }"
        );
        loop.Write(
            "config/cameras",
            """
            cameraReferences:
              - { cameraId: PlayerFollow, camera: { name: Player, from: templates/follow } }
              - { cameraId: TrainFollow, camera: { name: Train, from: templates/follow } }
            """
        );
        LevelShell.Install();
        return loop.Copy(
                """
                components: { LevelCameraService: { cameraBrain: Main, mainCamera: Main, uiCamera: Main } }
                children: [{ name: Main, components: { Camera: {}, CameraBlender: { blendSeconds: 0.5 } } }]
                """
            )
            .Get<LevelCameraService>();
    }
}
