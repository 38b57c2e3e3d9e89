namespace Characters.Tools;

/// <summary>The places on a model where something can be attached.</summary>
public enum TransformPointType
{
    None = 0,
    ToolRightHolder = 1,
    ToolLeftHolder = 2,
    ToolEffectsHolder = 3,
}
