namespace Quarn.Behaviours;

/// <summary>Fans objects out along an upright circle whose top is this object, as the content is loaded.</summary>
public sealed class CirclePositioner : Component, ILoadedFromContent
{
    [Serialized]
    private Transform[] _transforms = [];

    /// <summary>The circle's radius.</summary>
    [Serialized]
    private float _distanceFromCenter;

    /// <summary>Radians between neighbours.</summary>
    [Serialized]
    private float _transformsOffset;

    /// <summary>Degrees from the top to the first object, -180 to 180.</summary>
    [Serialized]
    private float _turn;

    public void OnLoaded()
    {
        var center = Transform.Position - Vectors.Up * _distanceFromCenter;
        for (var i = 0; i < _transforms.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(_turn * Scalar.ToRadians + _transformsOffset * i);
            var spoke = new Vector3(sin, cos, 0) * _distanceFromCenter;
            _transforms[i].Position = center + spoke;
            _transforms[i].Rotation = Rotations.FromTo(Vectors.Up, spoke);
        }
    }
}
