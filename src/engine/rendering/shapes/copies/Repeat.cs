namespace Engine.Rendering.Shapes;

/// <summary>Copies in a row, each moved, turned and scaled from the one before.</summary>
internal sealed class Repeat : ILoadedFromContent
{
    public int Count = 2;
    public Vector3 Step;

    /// <summary>The turn from one copy to the next.</summary>
    public Quaternion Rotation = Quaternion.Identity;

    public float Scale = 1f;

    public void OnLoaded() =>
        ContentRules.RequireWithin(Count, 0, ContentRules.MostCopies, "the number of copies of 'repeat'");

    public IEnumerable<Matrix4x4> Poses()
    {
        var turn = Quaternion.Identity;
        for (var i = 0; i < Count; i++)
        {
            yield return Matrix4x4.CreateScale(MathF.Pow(Scale, i))
                * Matrix4x4.CreateFromQuaternion(turn)
                * Matrix4x4.CreateTranslation(Step * i);
            turn *= Rotation;
        }
    }
}
