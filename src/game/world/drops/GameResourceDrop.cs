using Engine.UI;
using Quarn.Displayers;

namespace GameResources.Drops;

/// <summary>One unit of a resource in flight; a pooled object that serves flight after flight.</summary>
public abstract class GameResourceDrop : Component
{
    [Serialized]
    private Image _resourceIcon = null!;

    [Serialized]
    private BaseDisplayer _displayer = null!;

    private (Transform Part, Vector3 Scale)[] _templateScales = [];
    private DropMovement[] _movements = [];
    private bool? _startsHidden;

    /// <summary>Raised when the drop has finished and may go back to the pool.</summary>
    public event Action<GameResourceDrop>? OnDropped;

    protected BaseDisplayer Displayer => _displayer;

    /// <summary>Readies the drop for a flight, undoing whatever the last one did to its look.</summary>
    public virtual void Initialize()
    {
        foreach (var movement in _movements)
        {
            movement.Stop();
        }

        foreach (var (part, scale) in _templateScales)
        {
            part.LocalScale = scale;
        }

        _displayer.Initialize();
        _startsHidden ??= _displayer.IsHidden;
        if (_startsHidden.Value)
        {
            _displayer.HideImmediate();
        }
        else
        {
            _displayer.ShowImmediate();
        }
    }

    public virtual void SetIcon(Sprite icon) => _resourceIcon.Sprite = icon;

    protected override void OnCreated()
    {
        _templateScales =
        [
            .. FindAllInChildren<Transform>(includeInactive: true).Select(part => (part, part.LocalScale)),
        ];
        _movements = FindAllInChildren<DropMovement>(includeInactive: true);
    }

    protected void RaiseOnDropped() => OnDropped?.Invoke(this);
}
