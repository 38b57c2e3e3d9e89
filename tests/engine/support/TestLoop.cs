using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Support;

/// <summary>A windowless loop with folders of its own, which fails the test on any error that the test did not expect.</summary>
public sealed class TestLoop : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("whistlestop-test-");
    private readonly List<string> _errors = [];
    private int _inlineFiles;

    public TestLoop(int seed = 0)
    {
        Loop = new MainLoop(
            new LoopSettings
            {
                ContentFolder = _folder.CreateSubdirectory("content").FullName,
                DataFolder = _folder.CreateSubdirectory("data").FullName,
                Logger = new LineLogger(LogLevel.Error, _errors.Add),
                Seed = seed,
                Assemblies =
                [
                    typeof(TestLoop).Assembly,
                    .. typeof(TestLoop)
                        .Assembly.GetReferencedAssemblies()
                        .Where(name => name.Name is "GameCode" or "Publisher")
                        .Select(Assembly.Load),
                ],
            }
        );
    }

    public MainLoop Loop { get; }

    public string DataFolder => Loop.Settings.DataFolder;

    /// <summary>Adds a content file; the catalogue and the palette must be written before anything is loaded.</summary>
    public string Write(string key, string yaml)
    {
        var file = new FileInfo(Path.Combine(Loop.Settings.ContentFolder, key + ".yaml"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, yaml);
        return key;
    }

    public T Load<T>(string yaml)
        where T : Asset => ContentLibrary.Current.Load<T>(Write($"inline-{++_inlineFiles}", yaml));

    /// <summary>A copy of the described object, injected by the active scene's container.</summary>
    public SceneObject Copy(string yaml) => Scene.Active.Container.Copy<Transform>(Load<Template>(yaml)).SceneObject;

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

    /// <summary>Steps until a task has ended, and gives its result or throws its failure.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The errors logged so far, which thereby count as expected.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Loop.Dispose();
        _folder.Delete(recursive: true);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }
}
