namespace Quarn.Widgets;

/// <summary>Something that can show itself as chosen or not.</summary>
public interface IToggleSelectable
{
    void ToggleSelected(bool selected);
}
