using System.Text.Json.Nodes;

namespace OVAnalytics.Analytics;

/// <summary>An event whose meaning the game gives it, in five string slots and five integer slots.</summary>
public sealed class GenericEvent : OpenSchemaEvent
{
    private const int SLOT_COUNT = 5;

    public void SetEventName(string name)
    {
        m_eventName = name;
        if (string.IsNullOrEmpty(m_uniqueKeyForJoin))
        {
            m_uniqueKeyForJoin = name;
        }
    }

    /// <summary>An index outside 0 to 4 is ignored.</summary>
    public void SetStringParam(int index, string? value) => SetSlot("string", index, value);

    /// <summary>An index outside 0 to 4 is ignored.</summary>
    public void SetIntParam(int index, int value) => SetSlot("int", index, value);

    private void SetSlot(string kind, int index, JsonNode? value)
    {
        if (index is >= 0 and < SLOT_COUNT)
        {
            m_dataDict[$"{kind}{index}"] = value;
        }
    }
}
