using System.Reflection;
using System.Runtime.CompilerServices;

namespace Whistlestop;

/// <summary>Has the idle cores parse the content and compile the code while the window opens, so that no first use waits.</summary>
public static class HeadStart
{
    private const BindingFlags Own =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>Returns at once. Nothing depends on the work being done: the game does for itself what it finds undone.</summary>
    public static void Begin(LoopSettings settings)
    {
        InBackground(() => ContentLibrary.ParseAhead(settings.ContentFolder));
        Assembly[] assemblies = [typeof(MainLoop).Assembly, typeof(HeadStart).Assembly, .. settings.Assemblies];
        foreach (var assembly in assemblies)
        {
            InBackground(() => Compile(assembly));
        }
    }

    // Not on the thread pool, which the first frames need for their meshes and sprites.
    private static void InBackground(ThreadStart work) => new Thread(work) { IsBackground = true }.Start();

    private static void Compile(Assembly assembly)
    {
        var methods = assembly
            .GetTypes()
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Own).Concat<MethodBase>(type.GetConstructors(Own)))
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods)
        {
            // A virtual method has no entry point to compile for until one has been asked for.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
