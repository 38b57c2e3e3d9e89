/*
 * Collects the animated objects below a tile in Initialize and plays them in that one order for
 * building and hiding alike. BuildTile and Hide run Execute as a routine with the step each object
 * should play, while the immediate forms walk the same array without waiting.
 */
namespace WorldCore.Tiles;

/// <summary>Builds a tile before the player's eyes, one animated object after another, highest layer first.</summary>
public sealed class WorldTileBuilder : Component, IWorldTileBuilder
{
    private ITileAnimatedObject[] _tileAnimatedObjects = [];

    /// <summary>
    /// The sort is stable, so objects of equal layer keep the order in which they were found.
    /// </summary>
    public void Initialize() =>
        _tileAnimatedObjects = [
            .. FindAllInChildren<ITileAnimatedObject>(includeInactive: true)
                .OrderByDescending(animated => animated.OrderInAnimationLayer),
        ];

    public Routine BuildTile() => StartRoutine(Execute(animated => animated.Show()));

    public Routine Hide() => StartRoutine(Execute(animated => animated.Hide()));

    public void BuildImmediate()
    {
        foreach (var animated in _tileAnimatedObjects)
        {
            animated.ShowImmediate();
        }
    }

    public void HideImmediate()
    {
        foreach (var animated in _tileAnimatedObjects)
        {
            animated.HideImmediate();
        }
    }

    private IEnumerator<Pause> Execute(Func<ITileAnimatedObject, IEnumerator<Pause>> action)
    {
        foreach (var animated in _tileAnimatedObjects)
        {
            var animation = StartRoutine(action(animated));
            // An object that is not waited for overlaps the next, and may outlast this routine.
            if (!animated.DoNotWaitUntilAnimationEnd)
            {
                yield return Pause.Until(animation);
            }
        }
    }
}
