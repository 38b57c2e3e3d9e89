using Engine.Tweening;
using Engine.UI;

namespace Core.Effects;

/// <summary>Flashes an image up and back to nothing.</summary>
public sealed class ImageFlicker : Component
{
    [Serialized]
    private Image _image = null!;

    /// <summary>Seconds of each half of the flash.</summary>
    [Serialized]
    private float _duration;

    /// <summary>Alpha at the top of the flash.</summary>
    [Serialized]
    private float _maxFlickAlpha = 1;

    private Tween? _flickSequence;

    /// <param name="cantPlayOver">Whether a flash that is still playing is left alone rather than cut.</param>
    public void Flick(bool cantPlayOver = false)
    {
        if (cantPlayOver && _flickSequence is { IsRunning: true })
        {
            return;
        }

        _flickSequence?.Kill();
        _flickSequence = new Sequence()
            .Then(_image.TweenAlpha(_maxFlickAlpha, _duration))
            .Then(_image.TweenAlpha(0, _duration))
            .BoundTo(SceneObject);
    }

    /// <summary>Cuts any flash short and leaves the image clear.</summary>
    public void Stop()
    {
        _flickSequence?.Kill();
        _image.Color = _image.Color with { A = 0 };
    }
}
