namespace Quarn.Behaviours;

/// <summary>The sum of two numbers.</summary>
public sealed class Add : IArithmeticOperation
{
    public string OperatorSign => "+";

    public float Execute(float a, float b) => a + b;
}
