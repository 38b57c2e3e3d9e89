using Engine.Tweening;

namespace CharacterSelection;

/// <summary>Scrolls pieces of landscape past the stage for ever, sending each back to the start when it has gone by.</summary>
public sealed class RepeatBackground : Component
{
    [Serialized]
    private SceneObject[] _parts = [];

    /// <summary>Units a second.</summary>
    [Serialized]
    private float _moveSpeed;

    /// <summary>The point on the world's z axis at which a piece has gone by.</summary>
    [Serialized]
    private float _maxMoveZ;

    private Vector3 _startPoint;
    private Vector3 _endPoint;

    public void Initialize()
    {
        _startPoint = Transform.Position;
        _endPoint = Vectors.Forward * _maxMoveZ;
        foreach (var part in _parts)
        {
            Scroll(part.Transform);
        }
    }

    private void Scroll(Transform part) =>
        part.TweenPosition(_endPoint, _moveSpeed)
            .AtSpeed()
            .Eased(Ease.Linear)
            .BoundTo(this)
            .WhenCompleted(() =>
            {
                part.Position = _startPoint;
                Scroll(part);
            });
}
