namespace Engine.Physics;

/// <summary>An upright capsule that walks: it slides along walls, climbs steps and ramps, falls, and sets off triggers.</summary>
public sealed class WalkingBody : CapsuleCollider
{
    /// <summary>Downward acceleration, in world units per second squared.</summary>
    public const float Gravity = 9.81f;

    private const float FastestFall = 50;

    /// <summary>The layers whose colliders stop and carry the body.</summary>
    public LayerMask CollidesWith = LayerMask.All;

    /// <summary>The tallest ledge that it walks up, or down without falling, in world units.</summary>
    public float StepHeight = 0.4f;

    /// <summary>The steepest slope that it walks up, in degrees.</summary>
    public float SlopeLimit = 45;

    private readonly Surroundings _surroundings = new();
    private float _fallSpeed;

    /// <summary>How fast the last walk really moved the body, in world units per second.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Moves the body for this frame at a level velocity, in world units per second, and under gravity.</summary>
    public void Walk(Vector3 velocity)
    {
        var seconds = Clock.Delta;
        PhysicsWorld.Current.Colliders.Refresh();
        if (!Listing.IsPresent || seconds <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var move = velocity.Flattened() * seconds;
        var placed = Shape.Center - Vectors.Up * (Shape.HalfSize.Y + Shape.Radius);
        var reach = move.Length() + (_fallSpeed + Gravity * seconds) * seconds;
        var start = _surroundings.Settle(this, placed, reach);

        var strides = 1 + (int)(move.Length() / Surroundings.Stride);
        var feet = start;
        for (var i = 0; i < strides; i++)
        {
            feet = Drop(_surroundings.Slide(feet, move / strides), seconds / strides);
        }

        // Leaving the transform alone at rest spares everything that hangs from it.
        var isStill = (feet - placed).IsNearlyZero();
        Velocity = isStill ? Vector3.Zero : (feet - start) / seconds;
        if (!isStill)
        {
            Transform.Position += feet - placed;
        }
    }

    internal bool Touches(Collider other) =>
        Listing.IsPresent
        && other.Shape.GapTo(Shape.Center - Shape.HalfSize, 2 * Shape.HalfSize.Y).Distance <= Shape.Radius;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PhysicsWorld.Current.Bodies.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PhysicsWorld.Current.Bodies.Remove(this);
        PhysicsWorld.Current.Overlaps.Forget(this);
        _surroundings.Clear();
        _fallSpeed = 0;
        Velocity = Vector3.Zero;
        IsGrounded = false;
    }

    private Vector3 Drop(Vector3 feet, float seconds)
    {
        _fallSpeed = MathF.Min(_fallSpeed + Gravity * seconds, FastestFall);
        var fall = _fallSpeed * seconds;
        var depth = IsGrounded ? MathF.Max(fall, StepHeight) : fall;
        IsGrounded = _surroundings.FindGround(feet, StepHeight, depth, out var height);
        if (IsGrounded)
        {
            _fallSpeed = 0;
        }

        return feet with
        {
            Y = IsGrounded ? height : feet.Y - fall,
        };
    }
}
