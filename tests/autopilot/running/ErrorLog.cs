/*
 * Collects error texts in the order in which they first occur, and drops whatever ranks below an
 * error.
 */
using Microsoft.Extensions.Logging;

namespace Autopilot.Running;

/// <summary>Keeps the errors that a game logs, each once however often it recurs.</summary>
internal sealed class ErrorLog : ILogger
{
    public List<string> Errors { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        // A content fault is told by its message alone; any other exception is kept whole with its
        // stack trace, in place of the message.
        var text = exception is null or ContentException ? formatter(state, exception) : exception.ToString();
        if (IsEnabled(logLevel) && !Errors.Contains(text))
        {
            Errors.Add(text);
        }
    }
}
