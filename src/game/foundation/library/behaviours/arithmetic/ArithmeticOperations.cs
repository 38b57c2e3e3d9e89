/*
 * Shares one object per operation, reached either by field or by its type through the dictionary,
 * which holds the same instances.
 */
namespace Quarn.Behaviours;

/// <summary>One instance of each arithmetic operation.</summary>
public static class ArithmeticOperations
{
    public static readonly IArithmeticOperation Add = new Add();
    public static readonly IArithmeticOperation Subtract = new Subtract();
    public static readonly IArithmeticOperation Multiply = new Multiply();
    public static readonly IArithmeticOperation Divide = new Divide();

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below the four above, or
    /// it would store nulls.
    /// </summary>
    public static readonly IReadOnlyDictionary<OperationType, IArithmeticOperation> ByType = new Dictionary<
        OperationType,
        IArithmeticOperation
    >
    {
        [OperationType.Add] = Add,
        [OperationType.Subtract] = Subtract,
        [OperationType.Multiply] = Multiply,
        [OperationType.Divide] = Divide,
    };
}
