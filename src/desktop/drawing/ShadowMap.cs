using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;
using Whistlestop.Gpu;

namespace Whistlestop.Drawing;

/// <summary>The depths that the sun sees, over just the ground that the camera sees.</summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Texels along each side.</summary>
    private const int Size = 1536;

    /// <summary>Texels left empty round the edge, so that whatever lies outside the map is in the sun.</summary>
    private const int Border = 3;

    private const int Inner = Size - 2 * Border;

    /// <summary>Units towards the sun from which something out of view may still cast a shadow into it.</summary>
    private const float Reach = 30;

    /// <summary>The covered area grows in steps of this factor, as a map that changed size each frame would shimmer.</summary>
    private const float GrowthStep = 1.08f;

    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();

    public ShadowMap()
    {
        Rlgl.FramebufferAttach(
            _framebuffer,
            Texture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.EnableTexture(Texture);
        OpenGL.CompareDepths();
        Rlgl.DisableTexture();
    }

    public uint Texture { get; } = OpenGL.CreateDepthTexture(Size);

    /// <summary>From world space to the sun's clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>From world space to a place in the texture and a depth, each from 0 to 1.</summary>
    public Matrix4x4 TextureProjection =>
        ViewProjection
        * Matrix4x4.CreateScale(0.5f * Inner / Size, 0.5f * Inner / Size, 0.5f)
        * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    /// <summary>World units along the longer side of a texel.</summary>
    public float TexelSize { get; private set; }

    public void Fit(Camera camera, SunLight sun)
    {
        var direction = sun.Transform.Forward;
        var up = MathF.Abs(direction.Z) < 0.99f ? Vectors.Forward : Vectors.Up;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        var seen = SeenBounds(camera, sun, view);

        var size = new Vector3(Stepped(seen.Size.X), Stepped(seen.Size.Y), seen.Size.Z + 2 * Reach);
        var texel = size / Inner;
        var centre = Vector3.Round(seen.Center / texel) * texel;
        ViewProjection = view * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(new Vector3(2) / size);
        TexelSize = MathF.Max(texel.X, texel.Y);
    }

    /// <summary>Empties the map and sends what is drawn next into it.</summary>
    public void Begin()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(Border, Border, Inner, Inner);
        Rlgl.ClearScreenBuffers();
    }

    public void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Display.Width, Display.Height);
    }

    // Unloading a framebuffer takes its depth texture with it.
    public void Dispose() => Rlgl.UnloadFramebuffer(_framebuffer);

    private static float Stepped(float length) =>
        MathF.Pow(GrowthStep, MathF.Ceiling(MathF.Log(length + 1, GrowthStep)));

    /// <summary>Encloses, as the sun sees it, the part of the view that is near and low enough to be shadowed.</summary>
    private static Bounds SeenBounds(Camera camera, SunLight sun, in Matrix4x4 view)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            var depth = i < 4 ? camera.Lens.Near : sun.ShadowDistance;
            corners[i] = camera.ScreenToWorld(new Vector3(new Vector2(i & 1, (i >> 1) & 1) * Display.Size, depth));
        }

        Bounds? seen = null;
        for (var i = 0; i < corners.Length; i++)
        {
            // Corners that share an edge differ in one bit of their index.
            for (var bit = 1; bit < corners.Length; bit *= 2)
            {
                if (FirstPointWithin(corners[i], corners[i ^ bit], sun.ShadowHeights) is { } point)
                {
                    point = Vector3.Transform(point, view);
                    seen = seen?.Including(point) ?? new Bounds(point, point);
                }
            }
        }

        return seen ?? default;
    }

    private static Vector3? FirstPointWithin(Vector3 from, Vector3 to, Vector2 heights)
    {
        var height = Math.Clamp(from.Y, heights.X, heights.Y);
        var share = height == from.Y ? 0 : (height - from.Y) / (to.Y - from.Y);
        return share is >= 0 and <= 1 ? Vector3.Lerp(from, to, share) : null;
    }
}
