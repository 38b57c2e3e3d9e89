namespace Engine.Particles;

/// <summary>A number drawn anew for each particle, written as <c>[least, most]</c> or as one fixed value.</summary>
internal readonly record struct Spread(float Min, float Max) : IContentValue<Spread>
{
    public static Spread Read(ContentNode node, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new(ends.X, ends.Y);
    }

    public float Draw() => Dice.Cosmetic.Range(Min, Max);
}
