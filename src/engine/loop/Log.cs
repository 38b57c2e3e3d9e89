using Microsoft.Extensions.Logging;

namespace Engine.Loop;

/// <summary>The current loop's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The reason that an exception gives, on one line and ending in a full stop, for a line of its own.</summary>
    public static string Reason(Exception exception)
    {
        var line = string.Join(' ', exception.Message.Split('\n', StringSplitOptions.TrimEntries)).TrimEnd();
        return line.EndsWith('.') ? line : line + '.';
    }

    /// <summary>The reason, less the runtime's own naming of the file at its end, for a line that names the file itself.</summary>
    public static string Reason(Exception exception, string path) => Reason(exception).Replace($" : '{path}'", "");

    /// <summary>A line as it may leave the game: every control character in it, a line break above all, written as an escape.</summary>
    /// <remarks>A path or a name can hold any of them; written as they are, they would break the line or garble it.</remarks>
    public static string Printable(string line)
    {
        var first = 0;
        while (first < line.Length && !IsUnprintable(line[first]))
        {
            first++;
        }

        if (first == line.Length)
        {
            return line;
        }

        var printable = new System.Text.StringBuilder(line.Length + 8);
        foreach (var letter in line)
        {
            _ = IsUnprintable(letter)
                ? printable.Append(
                    letter switch
                    {
                        '\n' => @"\n",
                        '\r' => @"\r",
                        '\t' => @"\t",
                        _ => $@"\u{(int)letter:X4}",
                    }
                )
                : printable.Append(letter);
        }

        return printable.ToString();
    }

    private static bool IsUnprintable(char letter) =>
        char.IsControl(letter) || letter is '\u2028' or '\u2029' or '\u0085';

    /// <summary>Logs an error with its stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        MainLoop.Current.Settings.Logger.Log(level, default, message, exception, static (text, _) => text);
}
