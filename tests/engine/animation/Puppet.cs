using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>A small animated figure: a torso with two arms, and a leg.</summary>
internal sealed class Puppet(TestLoop loop)
{
    public AnimationPlayer Player { get; } =
        loop.Copy(
                """
                name: Puppet
                components: { AnimationPlayer: {} }
                children:
                  - { name: Torso, position: [0, 1, 0], scale: 2, children: [{ name: ArmR }, { name: ArmL }] }
                  - { name: Leg, rotation: [0, 90, 0] }
                """
            )
            .Get<AnimationPlayer>();

    public Transform this[string part] => Player.Transform.FindDescendant(part)!;

    /// <summary>How far forward a part stands, which is all that most of these tests' clips change.</summary>
    public float Reach(string part) => MathF.Round(this[part].LocalPosition.Z, 2);
}
