using System.Runtime.InteropServices;

namespace Whistlestop.Gpu;

/// <summary>The few calls that Raylib does not pass on. All are of OpenGL 1.1, which every system's library exports.</summary>
internal static unsafe class OpenGL
{
    private const int Triangles = 0x0004;
    private const int UnsignedInt = 0x1405;
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareToTexture = 0x884E;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent16 = 0x81A5;
    private const int UnsignedShort = 0x1403;

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    private static readonly nint DrawElements = NativeLibrary.GetExport(Library, "glDrawElements");
    private static readonly nint TexParameter = NativeLibrary.GetExport(Library, "glTexParameteri");
    private static readonly nint Flush = NativeLibrary.GetExport(Library, "glFlush");
    private static readonly nint GenTextures = NativeLibrary.GetExport(Library, "glGenTextures");
    private static readonly nint TexImage2D = NativeLibrary.GetExport(Library, "glTexImage2D");

    /// <summary>Draws a run of the bound 32-bit indices.</summary>
    public static void DrawIndexed(int first, int count) =>
        ((delegate* unmanaged<int, int, int, nint, void>)DrawElements)(
            Triangles,
            count,
            UnsignedInt,
            first * sizeof(int)
        );

    /// <summary>Makes the bound depth texture answer how much of it lies beyond a depth, not what it holds.</summary>
    public static void CompareDepths() =>
        ((delegate* unmanaged<int, int, int, void>)TexParameter)(Texture2D, CompareMode, CompareToTexture);

    /// <summary>A square texture of 16-bit depths, bound; a software driver would otherwise keep 32 bits for each.</summary>
    public static uint CreateDepthTexture(int size)
    {
        uint id;
        ((delegate* unmanaged<int, uint*, void>)GenTextures)(1, &id);
        Raylib_cs.Rlgl.EnableTexture(id);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void>)TexImage2D)(
            Texture2D,
            0,
            DepthComponent16,
            size,
            size,
            0,
            DepthComponent,
            UnsignedShort,
            0
        );
        return id;
    }

    /// <summary>Has the driver begin on what it has been given, without waiting for the rest of the frame.</summary>
    public static void StartDrawing() => ((delegate* unmanaged<void>)Flush)();
}
