using Engine.Tweening;

namespace GameResources.Drops;

/// <summary>Animates one leg of a drop's flight.</summary>
public abstract class DropMovement : Component
{
    private Tween? _animation;

    /// <summary>Moves the object to the point and calls back; a leg still running is abandoned with its callback.</summary>
    public void Play(Vector3 point, Action callBack)
    {
        _animation?.Kill();
        _animation = Animate(point).BoundTo(this).WhenCompleted(callBack);
    }

    /// <summary>Ends every tween that this movement has started.</summary>
    public virtual void Stop() => _animation?.Kill();

    protected abstract Sequence Animate(Vector3 point);
}
