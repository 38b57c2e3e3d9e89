namespace Engine.Content;

/// <summary>How a value refuses itself in <see cref="ILoadedFromContent.OnLoaded"/>.</summary>
internal static class ContentRules
{
    /// <summary>Unless the rule holds, reports the complaint with the file and line that described the value.</summary>
    public static void Require(bool holds, string complaint)
    {
        if (!holds)
        {
            throw new InvalidDataException(complaint);
        }
    }
}
