namespace Engine.Physics;

/// <summary>A component that is told when a walking body enters or leaves a trigger on the same object.</summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    /// <summary>Not called when the overlap ends because the trigger or the body was disabled.</summary>
    void OnTriggerLeft(Collider other);
}
