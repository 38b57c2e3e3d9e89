namespace Quarn.Behaviours;

/// <summary>The first number over the second; dividing by zero gives infinity.</summary>
public sealed class Divide : IArithmeticOperation
{
    public string OperatorSign => "/";

    public float Execute(float a, float b) => a / b;
}
