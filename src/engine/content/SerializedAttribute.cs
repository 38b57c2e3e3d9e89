namespace Engine.Content;

/// <summary>Marks a field or property that content files set. Public writable fields need no mark.</summary>
/// <remarks>Its key is its name without a leading "_" or "m_", with a small first letter.</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute;
