using Engine.Tweening;
using Engine.UI;
using Quarn.UUtils.Extensions;

namespace Core.UI;

/// <summary>An ordered row of slots between which elements glide as others come and go.</summary>
public sealed class DynamicLayoutUI : Component, ILoadedFromContent
{
    [Serialized]
    private Template<DynamicLayoutItemHolder> _layoutItemHolderTemplate;

    /// <summary>The parent of the slots; its own layout decides where they appear.</summary>
    [Serialized]
    private Transform _itemsHolder = null!;

    /// <summary>Seconds an element takes to reach its slot.</summary>
    [Serialized]
    private float _itemsAdjustsDuration;

    [Serialized]
    private Ease _itemsAdjustEase;

    /// <summary>Whether elements glide into their slots rather than jump.</summary>
    [Serialized]
    private bool _smoothAdjust;

    /// <summary>Slots made at the start; more are added when all are taken.</summary>
    [Serialized]
    private int _initialItemsCount;

    private readonly List<DynamicLayoutItemHolder> _holders = [];

    public int ElementsCount => OccupiedHolders.Count();

    private IEnumerable<DynamicLayoutItemHolder> OccupiedHolders => _holders.Where(holder => !holder.IsFree);

    /// <summary>The elements in slot order; free slots are not counted.</summary>
    public SceneObject this[int index] => OccupiedHolders.ElementAt(index).PlacedElement!;

    public void OnLoaded() =>
        ContentRules.RequireWithin(
            _initialItemsCount,
            0,
            ContentRules.MostRepeats,
            "the number of slots made at the start"
        );

    public void Initialize()
    {
        for (var i = 0; i < _initialItemsCount; i++)
        {
            CreateHolder();
        }
    }

    /// <summary>Makes room at the index; the new element itself stays put until <see cref="RefreshLayout"/>.</summary>
    public void InsertElement(int index, SceneObject element)
    {
        EnsureFreeSlot();
        index = _holders.ClampWithSize(index);

        // A hole before the index is no room for what lies after it.
        var free = _holders.FindIndex(index, holder => holder.IsFree);
        if (free < 0)
        {
            CreateHolder();
            free = _holders.Count - 1;
        }

        for (; free > index; free--)
        {
            MoveElement(_holders[free - 1], _holders[free]);
        }

        PlaceElement(_holders[index], element);
    }

    /// <summary>Frees the element's slot and leaves the element where it is.</summary>
    public void RemoveElement(SceneObject element) =>
        _holders.First(holder => holder.PlacedElement == element).RemovePlacedElement();

    public void RemoveElement(int index) => OccupiedHolders.ElementAt(index).RemovePlacedElement();

    public void RefreshLayout()
    {
        foreach (var holder in OccupiedHolders)
        {
            AdjustElement(holder);
        }
    }

    public bool ContainsElement(SceneObject element)
    {
        foreach (var holder in _holders)
        {
            if (holder.PlacedElement == element)
            {
                return true;
            }
        }

        return false;
    }

    public void AddElement(SceneObject element)
    {
        var holder = _holders[EnsureFreeSlot()];
        PlaceElement(holder, element);
        holder.Enable();
    }

    /// <summary>Adds the elements, closes the gaps and switches the spare slots off.</summary>
    public void AddElements(IEnumerable<SceneObject> elements)
    {
        foreach (var element in elements)
        {
            AddElement(element);
        }

        CloseGaps();
        foreach (var holder in _holders.Where(holder => holder.IsFree))
        {
            holder.Disable();
        }
    }

    public void Clear()
    {
        foreach (var holder in _holders)
        {
            holder.RemovePlacedElement();
            holder.Disable();
        }
    }

    private static void PlaceElement(DynamicLayoutItemHolder holder, SceneObject element)
    {
        holder.SetSize(element.Get<UIRect>().Size);
        holder.PlaceElement(element, stayInWorld: true);
    }

    private void CreateHolder() => _holders.Add(_layoutItemHolderTemplate.Copy(_itemsHolder));

    private int FirstFreeSlot() => _holders.FindIndex(holder => holder.IsFree);

    private int EnsureFreeSlot()
    {
        if (FirstFreeSlot() < 0)
        {
            CreateHolder();
        }

        return FirstFreeSlot();
    }

    private void CloseGaps()
    {
        for (var slot = 0; slot < _holders.Count; slot++)
        {
            var free = FirstFreeSlot();
            if (free >= 0 && free < slot && !_holders[slot].IsFree)
            {
                MoveElement(_holders[slot], _holders[free]);
            }
        }
    }

    private void MoveElement(DynamicLayoutItemHolder from, DynamicLayoutItemHolder to)
    {
        PlaceElement(to, from.PlacedElement!);
        from.RemovePlacedElement();
        AdjustElement(to);
    }

    private void AdjustElement(DynamicLayoutItemHolder holder)
    {
        if (_smoothAdjust)
        {
            holder.AdjustElementToHolder(_itemsAdjustsDuration, _itemsAdjustEase);
        }
        else
        {
            holder.AdjustElementToHolder();
        }
    }
}
