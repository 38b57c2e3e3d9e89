using Microsoft.Extensions.Logging;

namespace Engine.Tests.Support;

/// <summary>A windowless loop with folders of its own, which fails the test on any error that the test did not expect.</summary>
public sealed class TestLoop : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("whistlestop-test-");
    private readonly ErrorLog _log = new();

    public TestLoop(int seed = 0)
    {
        Loop = new MainLoop(
            new LoopSettings
            {
                ContentFolder = _folder.CreateSubdirectory("content").FullName,
                DataFolder = _folder.CreateSubdirectory("data").FullName,
                Logger = _log,
                Seed = seed,
            }
        );
    }

    public MainLoop Loop { get; }

    public string DataFolder => Loop.Settings.DataFolder;

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Loop.Step(seconds);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    public void RunUntil(Func<bool> condition, float limit = 60)
    {
        for (var end = Clock.UnscaledTime + limit; !condition(); Step())
        {
            if (Clock.UnscaledTime > end)
            {
                Assert.Fail($"Still waiting after {limit} s of game time.");
            }
        }
    }

    /// <summary>The errors logged so far, which thereby count as expected.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _log.Errors];
        _log.Errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Loop.Dispose();
        _folder.Delete(recursive: true);
        Assert.True(_log.Errors.Count == 0, string.Join('\n', _log.Errors));
    }

    private sealed class ErrorLog : ILogger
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
            if (IsEnabled(logLevel))
            {
                Errors.Add(exception?.ToString() ?? formatter(state, exception));
            }
        }
    }
}
