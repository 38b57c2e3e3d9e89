namespace Engine.Rendering.Shapes;

/// <summary>A centred ball or egg, or a level slice of one; jittered, it is a rock.</summary>
internal sealed class BallShape : TurnedForm
{
    /// <summary>Radius along each axis.</summary>
    public Vector3 Ball;

    /// <summary>The heights to keep, from 0 at the bottom to 1 at the top.</summary>
    public Vector2 Slice = new(0f, 1f);

    protected override bool IsStaggered => Jitter > 0f;

    protected override Vector2[] Profile()
    {
        var from = MathF.Acos(1f - 2f * Scalar.Clamp01(Slice.X)) / MathF.PI;
        var to = MathF.Acos(1f - 2f * Scalar.Clamp01(Slice.Y)) / MathF.PI;
        var bands = Math.Max((int)MathF.Ceiling((Sides + 1) / 2f * (to - from)), 1);
        return
        [
            .. Enumerable
                .Range(0, bands + 1)
                .Select(ring => float.SinCosPi(float.Lerp(from, to, (float)ring / bands)))
                .Select(angle => new Vector2(MathF.Max(angle.SinPi, 0f), -angle.CosPi)),
        ];
    }

    protected override List<Facet> CreateFacets() =>
        base.CreateFacets().ConvertAll(facet => facet.Map(corner => corner with { Position = corner.Position * Ball }));
}
