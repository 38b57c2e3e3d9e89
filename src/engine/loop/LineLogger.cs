using Microsoft.Extensions.Logging;

namespace Engine.Loop;

/// <summary>Hands each entry of the log, from a level upwards, to its host as text.</summary>
/// <remarks>
/// Each entry is one line, its control characters escaped. An entry that cannot be written, to a full disk or a closed
/// stream, is dropped: logging never stops play.
/// </remarks>
public sealed class LineLogger(LogLevel least, Action<string> write) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (IsEnabled(logLevel))
        {
            var text = exception is null ? formatter(state, exception) : exception.ToString();
            try
            {
                write(Engine.Loop.Log.Printable($"{logLevel}: {text}"));
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException) { }
        }
    }
}
