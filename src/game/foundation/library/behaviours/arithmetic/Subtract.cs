namespace Quarn.Behaviours;

/// <summary>The first number less the second.</summary>
public sealed class Subtract : IArithmeticOperation
{
    public string OperatorSign => "-";

    public float Execute(float a, float b) => a - b;
}
