using Engine.DebugConsole;
using Engine.UI;

namespace Engine.Input;

/// <summary>Opens each frame by handing the pointer and the keys to the interface.</summary>
internal sealed class InputPass : FramePass
{
    private readonly Controls _controls = Controls.Current;

    public override FramePhase Phase => FramePhase.Input;

    public PointerRouter Router { get; } = new();

    /// <summary>The stick that the keys deflect and the axes follow.</summary>
    public Joystick? Joystick { get; set; }

    public override void Run()
    {
        Guarded.Run(_controls, static controls => OptionsConsole.Current.ReadKeys(controls));
        Router.Route(_controls);
        Joystick?.Steer(_controls);
        _controls.EndFrame();
    }
}
