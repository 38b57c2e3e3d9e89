namespace Quarn.Behaviours;

/// <summary>The four operations of arithmetic, for choosing one in content.</summary>
public enum OperationType
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
}
