using Raylib_cs;

namespace Whistlestop.Gpu;

/// <summary>A compiled pair of shaders, which passes on only the values that have changed.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly int[] _locations;
    private readonly Vector4[] _values;

    /// <summary>A program for surfaces in the world.</summary>
    /// <param name="fragmentFile">A file in the shaders folder.</param>
    /// <param name="defines">Each a name, or a name and its value.</param>
    public ShaderProgram(string fragmentFile, params string[] defines)
        : this("surface.vert", ["air.glsl", fragmentFile], defines) { }

    public ShaderProgram(string vertexFile, string[] fragmentFiles, string[] defines)
    {
        var header = "#version 330\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        _shader = Raylib.LoadShaderFromMemory(
            header + Source(vertexFile),
            header + string.Concat(fragmentFiles.Select(Source))
        );
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The graphics driver could not compile {fragmentFiles[^1]}.");
        }

        _locations = Array.ConvertAll(
            Enum.GetNames<Uniform>(),
            name => Raylib.GetShaderLocation(_shader, char.ToLowerInvariant(name[0]) + name[1..])
        );
        _values = new Vector4[_locations.Length];
    }

    /// <summary>Makes this the program that draws, and that values are set on.</summary>
    public void Use() => Rlgl.EnableShader(_shader.Id);

    public unsafe void Set(Uniform uniform, Vector4 value)
    {
        if (_values[(int)uniform] != value)
        {
            _values[(int)uniform] = value;
            Rlgl.SetUniform(_locations[(int)uniform], &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public void Set(Uniform uniform, in Matrix4x4 value) => Rlgl.SetUniformMatrix(_locations[(int)uniform], value);

    public unsafe void SetTextureSlot(Uniform uniform, int slot) =>
        Rlgl.SetUniform(_locations[(int)uniform], &slot, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
