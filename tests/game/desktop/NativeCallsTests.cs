using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine.Files;
using Whistlestop.Startup;

namespace Game.Tests.Desktops;

/// <remarks>
/// A call into a library that one system alone has ends the game on any other before it can say a word. Each such
/// binding is marked as that system's, and the build's platform analysis then refuses every call of one that no check
/// of the system guards: these tests keep a binding from being added, or left, without its mark.
/// </remarks>
public sealed class NativeCallsTests
{
    private static readonly Assembly[] Assemblies =
    [
        typeof(FileCalls).Assembly,
        typeof(SystemLimits).Assembly,
        Assembly.Load("GameCode"),
        Assembly.Load("Publisher"),
    ];

    /// <summary>Every binding of the game's, with the library that it calls into.</summary>
    private static IEnumerable<(MethodInfo Method, string Library)> Bindings() =>
        from assembly in Assemblies
        from type in assembly.GetTypes()
        from method in type.GetMethods(
            BindingFlags.Static
                | BindingFlags.Instance
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        )
        let library = method.GetCustomAttribute<LibraryImportAttribute>()?.LibraryName
            // The inner call that a generated binding makes is the generator's, and its binding carries the mark.
            ?? (
                method.IsDefined(typeof(CompilerGeneratedAttribute)) || method.Name.StartsWith('<')
                    ? null
                    : method.GetCustomAttribute<DllImportAttribute>()?.Value
            )
        where library is not null
        select (method, library);

    /// <summary>The one system that has the library, or null for one that every system has under the same name.</summary>
    private static string? SystemOf(string library) =>
        library.Contains(".so") ? "linux"
        : library.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? "windows"
        : library.EndsWith(".dylib", StringComparison.Ordinal) ? "macos"
        : null;

    [Fact]
    public void Every_binding_to_a_library_of_one_system_alone_is_marked_as_that_system_s()
    {
        var bindings = Bindings().ToList();
        var unmarked = bindings
            .Where(binding =>
                SystemOf(binding.Library) is { } system
                && !binding
                    .Method.GetCustomAttributes<SupportedOSPlatformAttribute>()
                    .Any(mark => mark.PlatformName == system)
                && binding
                    .Method.DeclaringType!.GetCustomAttributes<SupportedOSPlatformAttribute>()
                    .All(mark => mark.PlatformName != system)
            )
            .Select(binding => $"{binding.Method.DeclaringType!.Name}.{binding.Method.Name} ({binding.Library})")
            .ToList();

        // The C library, the X library, its connection library, OpenGL's GLX side, fontconfig, Windows' console and
        // window properties, and the macOS runtime through which the window's record is reached.
        Assert.Equal(
            [
                "/usr/lib/libobjc.A.dylib",
                "kernel32.dll",
                "libGL.so.1",
                "libX11.so.6",
                "libc.so.6",
                "libfontconfig.so.1",
                "libxcb.so.1",
                "user32.dll",
            ],
            bindings
                .Select(binding => binding.Library)
                .Where(library => SystemOf(library) is not null)
                .Distinct()
                .Order(StringComparer.Ordinal)
        );
        Assert.Empty(unmarked);
    }

    /// <summary>Only a library that every system has under the same name, Raylib's, is bound without a mark.</summary>
    [Fact]
    public void Every_other_binding_is_to_a_library_of_every_system()
    {
        Assert.Equal(
            [Raylib_cs.Raylib.NativeLibName],
            Bindings().Select(binding => binding.Library).Where(library => SystemOf(library) is null).Distinct()
        );
    }
}
