using System.Reflection;
using System.Runtime.CompilerServices;
using Whistlestop.Startup;

namespace Whistlestop;

/// <summary>
/// Has the idle cores check the content and compile the code while the window opens, so that no first use waits and a
/// fault in a file that play reads only late stops the game at once.
/// </summary>
public static class HeadStart
{
    private const BindingFlags Own =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>Threads that compile, leaving the other cores to open the window and paint the first pictures.</summary>
    private static readonly int Compilers = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    /// <summary>Returns at once. Nothing depends on the work being done: the game does for itself what it finds undone.</summary>
    /// <param name="loop">The game's loop, just made on this thread, which the first fault in the content gives up.</param>
    public static void Begin(MainLoop loop)
    {
        CheckContent(loop);
        CompileAhead(loop.Settings);
    }

    /// <summary>The same for a process whose loops come later, which has the content only parsed, with nobody to tell.</summary>
    public static void Begin(LoopSettings settings)
    {
        InBackground(() => CheckContent(settings, _ => { }, () => false));
        CompileAhead(settings);
    }

    /// <summary>Checks all of the content on a thread of its own, and gives up the loop at the first fault.</summary>
    /// <param name="loop">A loop just made on this thread.</param>
    public static void CheckContent(MainLoop loop)
    {
        // Posted, a callback runs on the loop's own thread at the start of its next frame.
        var context = SynchronizationContext.Current!;
        var stepped = new ManualResetEventSlim();
        context.Post(_ => stepped.Set(), null);
        var unstarted = InBackground(() =>
            CheckContent(
                loop.Settings,
                fault => context.Post(_ => loop.Fail(fault), null),
                () =>
                {
                    // The trial of every asset and template is the slow part: it leaves the first frame to the window.
                    stepped.Wait();
                    return true;
                }
            )
        );
        if (unstarted is not null)
        {
            // Unchecked, the content would be taken for sound; the shortage is told as any other.
            loop.Fail(Lines.StartFailure("check the content", unstarted));
        }
    }

    private static void CompileAhead(LoopSettings settings)
    {
        Assembly[] assemblies = [typeof(MainLoop).Assembly, typeof(HeadStart).Assembly, .. settings.Assemblies];
        InBackground(() => Compile(assemblies));
    }

    private static void CheckContent(LoopSettings settings, Action<string> fail, Func<bool> parsed)
    {
        string? fault;
        try
        {
            fault = ContentLibrary.FirstFault(settings, parsed);
        }
        catch (Exception unforeseen)
        {
            // A check that could not finish has not passed: a fault in a file after the one it stopped at would only
            // be met deep into play.
            fail(
                MemoryShortage.IsBehind(unforeseen)
                    ? MemoryShortage.Line("checking the content")
                    : $"The content could not be checked: {Log.Reason(unforeseen)}"
            );
            return;
        }

        if (fault is not null)
        {
            fail(fault);
        }
    }

    /// <summary>Runs work ahead on a thread of its own, not on the thread pool, which the first frames need.</summary>
    /// <remarks>
    /// Nothing waits for the work, so it never takes the game down: where the process may start no more threads or open
    /// no more files, it is dropped, and the game meets the shortage, if at all, where it can say so.
    /// </remarks>
    /// <returns>Null, or why no thread could be started for the work.</returns>
    private static Exception? InBackground(ThreadStart work)
    {
        void Guarded()
        {
            try
            {
                work();
            }
            catch (Exception) { }
        }

        try
        {
            new Thread(Guarded) { IsBackground = true }.Start();
            return null;
        }
        catch (Exception fault) when (fault is OutOfMemoryException or ThreadStartException)
        {
            return fault;
        }
    }

    /// <summary>Compiles the assemblies' methods on several threads, taking a method of each assembly in turn.</summary>
    private static void Compile(Assembly[] assemblies)
    {
        var lists = assemblies.Select(MethodsOf).ToList();
        var methods = Enumerable
            .Range(0, lists.Max(list => list.Count))
            .SelectMany(i => lists.Where(list => i < list.Count).Select(list => list[i]))
            .ToArray();
        var next = -1;
        for (var compiler = 1; compiler < Compilers; compiler++)
        {
            InBackground(CompileRest);
        }

        CompileRest();

        void CompileRest()
        {
            for (var i = Interlocked.Increment(ref next); i < methods.Length; i = Interlocked.Increment(ref next))
            {
                // A virtual method has no entry point to compile for until one has been asked for.
                methods[i].MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(methods[i].MethodHandle);
            }
        }
    }

    private static List<MethodBase> MethodsOf(Assembly assembly) =>
        [
            .. assembly
                .GetTypes()
                .Where(type => !type.IsSubclassOf(typeof(Delegate)))
                .SelectMany(type => type.GetMethods(Own).Concat<MethodBase>(type.GetConstructors(Own)))
                .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null),
        ];
}
