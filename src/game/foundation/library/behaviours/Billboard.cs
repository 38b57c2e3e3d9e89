using Engine.Cameras;
using Quarn.UUtils.Extensions;

namespace Quarn.Behaviours;

/// <summary>Turns an object flat to the main camera.</summary>
public sealed class Billboard : Component
{
    /// <summary>Whether it keeps turning every frame, rather than only when it is enabled.</summary>
    [Serialized]
    private bool _updateAllTime;

    private Camera? _camera;
    private Routine? _turnRoutine;

    protected override void OnEnabled() => this.SetRoutine(ref _turnRoutine, TurnToCamera());

    private IEnumerator<Pause> TurnToCamera()
    {
        // A level's camera is made by its container, after the objects placed in the scene.
        _camera ??= Camera.Main;
        while (_camera is null)
        {
            yield return Pause.NextFrame;
            _camera = Camera.Main;
        }

        do
        {
            Transform.Forward = _camera.Transform.Forward;
            yield return Pause.NextFrame;
        } while (_updateAllTime);
    }
}
