using System.Runtime.InteropServices;
using Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Texture = Engine.Rendering.Texture;

namespace Whistlestop.UI;

/// <summary>The icon that a task bar and a window switcher show beside the window's title.</summary>
/// <remarks>
/// It is painted from the game's own sprite at each size that a desktop asks for, beside play, since a painted portrait
/// takes a while; the window shows it once it is done.
/// </remarks>
internal sealed class WindowIcon
{
    private const string SpriteKey = "sprites/ui/window-icon";

    /// <summary>Pixels across; each is painted anew, so that the small ones stay sharp.</summary>
    private static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    private readonly Task<Texture[]> _painting;
    private bool _isShown;

    /// <summary>Begins to paint the icon on a thread of its own.</summary>
    public WindowIcon(LoopSettings settings) =>
        _painting = Task.Factory.StartNew(() => Paint(settings), TaskCreationOptions.LongRunning);

    /// <summary>Gives the icon to the window once it is painted. Call on the window's thread.</summary>
    /// <remarks>A fault in the sprite is the content check's to name; the window then keeps the desktop's own icon.</remarks>
    public void ShowWhenPainted()
    {
        if (_isShown || !_painting.IsCompleted)
        {
            return;
        }

        _isShown = true;
        if (_painting.IsCompletedSuccessfully)
        {
            Show(_painting.Result);
        }
    }

    /// <summary>Paints the sprite at every size, on a loop of its own, so that any thread may.</summary>
    private static Texture[] Paint(LoopSettings settings)
    {
        using var loop = new MainLoop(settings);
        var sprite = ContentLibrary.Current.Load<Sprite>(SpriteKey);
        return Array.ConvertAll(
            Sizes,
            size =>
                new Sprite
                {
                    Size = sprite.Size,
                    Density = size / MathF.Max(sprite.Size.X, sprite.Size.Y),
                    Layers = sprite.Layers,
                }.Texture
        );
    }

    private static unsafe void Show(Texture[] textures)
    {
        // The windowing library copies the pixels during the call, so they need be held only that long.
        var handles = Array.ConvertAll(textures, texture => GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned));
        try
        {
            var images = stackalloc Image[textures.Length];
            for (var i = 0; i < textures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = textures[i].Width,
                    Height = textures[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            Raylib.SetWindowIcons(images, textures.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }
}
