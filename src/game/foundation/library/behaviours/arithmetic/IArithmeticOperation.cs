namespace Quarn.Behaviours;

/// <summary>An operation on two numbers, with the sign that a player knows it by.</summary>
public interface IArithmeticOperation
{
    string OperatorSign { get; }

    float Execute(float a, float b);
}
