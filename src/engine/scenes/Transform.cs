/*
 * Stores the pose in local terms and derives the world pose on demand: a change only marks the
 * cached matrix and rotation stale, and the next read rebuilds them. Marking runs down to the
 * children while refreshing runs up through the parents, so a fresh transform has fresh ancestors.
 * World setters convert into the parent's space and store the local result. SetParent relinks
 * through Leave and Join, then marks the subtree stale.
 */
namespace Engine.Scenes;

/// <summary>An object's pose and its place in the hierarchy; a child rides along with its parent.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    /// <summary>
    /// Starts true so that the first read builds the cache; until then, changes raise no Moved.
    /// </summary>
    private bool _stale = true;

    internal Transform() { }

    /// <summary>Raised when the world pose changes; not again until somebody has read the new one.</summary>
    public event Action? Moved;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.Scene.RootList.IndexOf(SceneObject);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under a parent whose matrix has no inverse, ToLocal gives zero, so the object lands on
        // the parent's origin.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // World rotation is parent * local, so the parent's conjugate, the inverse of a unit
        // quaternion, cancels it from the left.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vectors.Forward);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vectors.Right);

    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    /// <summary>The product of the scales down to this object, which ignores any shear between them.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>In an object that is scaled to nothing, every point is the origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse)
            ? Vector3.TransformNormal(worldPoint - Position, inverse)
            : Vector3.Zero;

    /// <summary>Makes this object the last child of another, or with none a root of its scene.</summary>
    /// <param name="keepWorldPose">False keeps the local position, rotation and scale instead.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || !IsAlive)
        {
            return;
        }

        // The whole chain is checked before any list changes, so a refused call leaves the
        // hierarchy as it was.
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this || !ancestor.IsAlive)
            {
                throw new InvalidOperationException($"'{Name}' cannot be put below itself or a destroyed object.");
            }
        }

        // Read before relinking, since WorldScale and a stale pose are computed through Parent.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Leave();
        Join(parent);
        if (keepWorldPose)
        {
            var outer = parent?.WorldScale ?? Vector3.One;
            Position = position;
            Rotation = rotation;
            // Dividing by a zero axis would give infinity or NaN, so the local scale stays;
            // otherwise a world scale of 2 under an outer 4 becomes 0.5.
            LocalScale = outer.X * outer.Y * outer.Z == 0 ? _localScale : scale / outer;
        }

        // The setters skip equal local values, and without keepWorldPose they don't run, yet the
        // new parent can still alter the world pose.
        MarkStale();
        SceneObject.HandleNewParent();
    }

    /// <summary>The shallowest descendant of a name; in a path such as "Arm/Hand" each name is sought below the last.</summary>
    public Transform? FindDescendant(ReadOnlySpan<char> nameOrPath)
    {
        // Only the shallowest match for the first name is followed: if that "Arm" has no "Hand",
        // the result is null even when another "Arm" has one.
        var slash = nameOrPath.IndexOf('/');
        return slash < 0
            ? Shallowest(nameOrPath).Found
            : FindDescendant(nameOrPath[..slash])?.FindDescendant(nameOrPath[(slash + 1)..]);
    }

    internal void Join(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.RootList.Add(SceneObject);
        }
        else
        {
            parent._children.Add(this);
        }
    }

    internal void Leave()
    {
        if (Parent is null)
        {
            SceneObject.Scene.RootList.Remove(SceneObject);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }

    private (Transform? Found, int Depth) Shallowest(ReadOnlySpan<char> name)
    {
        (Transform? Found, int Depth) best = (null, int.MaxValue);
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return (child, 1);
            }

            // A match among a child's own children comes back as 1 and counts as 2 here. The
            // strict comparison lets the earlier sibling win a tie, and the null test keeps
            // int.MaxValue from being incremented.
            if (child.Shallowest(name) is ({ } found, var depth) && depth + 1 < best.Depth)
            {
                best = (found, depth + 1);
            }
        }

        return best;
    }

    private void Change<T>(ref T field, T value)
        where T : struct, IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkStale();
        }
    }

    private void MarkStale()
    {
        // Descendants of a stale transform are stale already, since refreshing one of them would
        // have refreshed this one too.
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (var child in _children)
        {
            child.MarkStale();
        }

        Moved?.Invoke();
    }

    private void Refresh()
    {
        if (!_stale)
        {
            return;
        }

        _stale = false;
        _worldRotation = _localRotation;
        _worldMatrix = Matrices.Placing(_localPosition, _localRotation, _localScale);
        if (Parent is not null)
        {
            // Reading WorldMatrix refreshes the parent, which is what makes its _worldRotation
            // field current for the next line; keep this order.
            _worldMatrix *= Parent.WorldMatrix;
            _worldRotation = Parent._worldRotation * _localRotation;
        }
    }
}
