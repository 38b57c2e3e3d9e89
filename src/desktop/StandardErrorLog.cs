using Microsoft.Extensions.Logging;

namespace Whistlestop;

/// <summary>Writes the log to standard error.</summary>
internal sealed class StandardErrorLog : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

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
            // A fault in the content names its own place; the stack would only bury it.
            var text = exception is null or ContentException ? formatter(state, exception) : exception.ToString();
            Console.Error.WriteLine($"{logLevel}: {text}");
        }
    }
}
