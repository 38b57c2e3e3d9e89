using Characters.NPC;
using Engine.Particles;
using Quarn.Displayers;
using TrainCore.Elements;

namespace TrainCore.Carts;

/// <summary>The wagon in which the hired worker rides.</summary>
public sealed class TrainWagon : Component
{
    [Serialized]
    private TrainInteractableElements _trainInteractableElements = null!;

    [Serialized]
    private VisiblePart _roof = null!;

    [Serialized]
    private ParticleEmitter _spawnEffect = null!;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    /// <summary>Where the worker rides, and which way they face.</summary>
    [Serialized]
    public Transform NPCPoint { get; private set; } = null!;

    /// <summary>The worker just hired; null for a wagon restored from the save.</summary>
    public CharacterNPC? CharacterNpc { get; set; }

    public void Initialize()
    {
        _trainInteractableElements.Construct();
        _trainInteractableElements.Initialize();
        Displayer.Initialize();
    }

    public void SetSpawned()
    {
        Displayer.Show();
        _spawnEffect.Play();
        _trainInteractableElements.SetInteractable();
    }

    /// <summary>Lifts the roof to show the new worker inside.</summary>
    public void Unlock()
    {
        _roof.Hide();
        Seat(CharacterNpc!);
    }

    public void Lock() => _roof.Show();

    /// <summary>Attaches a worker to the wagon, so that they leave with the train.</summary>
    public void Seat(CharacterNPC npc)
    {
        npc.Transform.SetParent(NPCPoint, keepWorldPose: false);
        npc.Transform.LocalPosition = Vector3.Zero;
        npc.Transform.LocalRotation = Quaternion.Identity;
    }
}
