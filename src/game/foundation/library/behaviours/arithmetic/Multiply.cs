namespace Quarn.Behaviours;

/// <summary>The product of two numbers.</summary>
public sealed class Multiply : IArithmeticOperation
{
    public string OperatorSign => "x";

    public float Execute(float a, float b) => a * b;
}
