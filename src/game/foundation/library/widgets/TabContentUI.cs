/*
 * Shows or hides a tab's content and switches its scrolling along with it. As an ILayoutElement it
 * also gives a ScrollLayout the rectangle from which the page's width is measured.
 */
using Core.Helpers;
using Engine.UI;
using Quarn.UUtils.Extensions;

namespace Quarn.Widgets;

/// <summary>The page behind one tab: a grid that may scroll.</summary>
public class TabContentUI : Component, ILayoutElement
{
    [Serialized]
    private UIRect _content = null!;

    [Serialized]
    private ScrollView? _scrollRect;

    [Serialized]
    private GridLayout _gridLayout = null!;

    /// <summary>
    /// Show and Hide act on the field, so overriding this changes what a layout measures but not
    /// what is switched on and off.
    /// </summary>
    public virtual UIRect Content => _content;

    public virtual void Show()
    {
        _content.SetActive();
        EnableScrollRect(true);
    }

    public virtual void Hide()
    {
        _content.SetInactive();
        EnableScrollRect(false);
    }

    /// <summary>
    /// Does nothing for a page without a scroll view.
    /// </summary>
    public void EnableScrollRect(bool enabled) => _scrollRect?.Enabled = enabled;

    public void SetVerticalViewToSelectedElement(Transform? selected) =>
        _scrollRect?.SetVerticalViewToGridLayoutElement(_gridLayout, selected);
}
