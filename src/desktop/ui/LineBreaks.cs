namespace Whistlestop.UI;

/// <summary>Where a line of text breaks to fit a width.</summary>
public static class LineBreaks
{
    /// <summary>Measures text in font sizes.</summary>
    public delegate float Measure(ReadOnlySpan<char> text);

    /// <summary>Breaks text into lines no wider than the width, after a space or a slash where there is one.</summary>
    /// <remarks>
    /// A word wider than the width, such as a long folder name, is broken before the letter that does not fit, so that
    /// the text never has to shrink to fit.
    /// </remarks>
    /// <returns>The lines, joined by line breaks, how many there are and the width of the widest.</returns>
    public static (string Lines, int Count, float Widest) Wrap(string text, float width, Measure widthOf)
    {
        var lines = new System.Text.StringBuilder();
        var (lineStart, lastBreak, count, widest) = (0, -1, 1, 0f);
        for (var i = 0; i < text.Length; i++)
        {
            while (widthOf(text.AsSpan(lineStart, i + 1 - lineStart).TrimEnd()) > width)
            {
                var end = lastBreak > lineStart ? lastBreak : i;
                if (end <= lineStart)
                {
                    break;
                }

                var line = text.AsSpan(lineStart, end - lineStart).TrimEnd();
                lines.Append(line).Append('\n');
                (lineStart, count, widest) = (end, count + 1, MathF.Max(widest, widthOf(line)));
            }

            if (text[i] is ' ' or '/')
            {
                lastBreak = i + 1;
            }
        }

        var last = text.AsSpan(lineStart);
        return (lines.Append(last).ToString(), count, MathF.Max(widest, widthOf(last)));
    }
}
