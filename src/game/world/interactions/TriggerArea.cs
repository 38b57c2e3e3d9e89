using Core.Helpers;
using Engine.Physics;

namespace Interactions;

/// <summary>A trigger volume that reports colliders on chosen layers as they enter and leave.</summary>
public sealed class TriggerArea : Component, ITriggerListener
{
    [Serialized]
    private Collider _interactionCollider = null!;

    /// <summary>The layers whose colliders are reported.</summary>
    [Serialized]
    private LayerMask _interactionLayer;

    public event Action<Transform>? OnEnter;
    public event Action<Transform>? OnExit;

    public bool IsInteractable => _interactionCollider.Enabled;

    public void SetInteractable() => _interactionCollider.Enabled = true;

    /// <summary>Whoever is inside gets no exit.</summary>
    public void SetNotInteractable() => _interactionCollider.Enabled = false;

    public void SetInteractionLayer(LayerMask mask) => _interactionLayer = mask;

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (IsTriggered(other))
        {
            OnEnter?.Invoke(other.Transform);
        }
    }

    void ITriggerListener.OnTriggerLeft(Collider other)
    {
        if (IsTriggered(other))
        {
            OnExit?.Invoke(other.Transform);
        }
    }

    private bool IsTriggered(Collider other) => _interactionLayer.Includes(other.SceneObject.Layer);
}
