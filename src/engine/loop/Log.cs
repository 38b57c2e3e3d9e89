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

    /// <summary>Logs an error with its stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        MainLoop.Current.Settings.Logger.Log(level, default, message, exception, static (text, _) => text);
}
