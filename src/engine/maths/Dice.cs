namespace Engine.Maths;

/// <summary>A seeded stream of random draws.</summary>
public sealed class Dice(int seed)
{
    private const int Steps = 1 << 24;

    private readonly Random _random = new(seed);

    /// <summary>The stream for draws that can change how the game goes.</summary>
    public static Dice Game => MainLoop.Current.GameDice;

    /// <summary>The stream for looks alone, so that a new effect never changes a replay.</summary>
    public static Dice Cosmetic => MainLoop.Current.CosmeticDice;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => _random.Next(Steps + 1) / (float)Steps;

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max > min ? _random.Next(min, max) : min;

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => Scalar.Lerp(min, max, Value);

    public Vector3 InsideSphere() => OnSphere() * MathF.Cbrt(Value);

    public Vector3 OnSphere()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }
}
