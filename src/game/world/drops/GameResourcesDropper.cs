/*
 * Starts two kinds of flight: a gathered unit goes to a random point on the ground and then to its
 * inventory panel, an unloaded one goes straight to its target. Both take a drop from the factory,
 * place it at the start and launch it with the caller's callback.
 */
using Core.Helpers;
using GameResources.Data;
using LevelUI;
using Quarn.Behaviours;
using Quarn.UUtils.Extensions;

namespace GameResources.Drops;

/// <summary>Chooses where each flying unit starts and ends.</summary>
public sealed class GameResourcesDropper(
    LevelUIProvider resourcesInventoryUIProvider,
    GameResourceDropsFactory dropsFactory
) : IGameResourcesDropper
{
    /// <summary>Height of the ground point above the collectable's base.</summary>
    private const float DROP_Y_OFFSET = 0.3f;

    /// <summary>Full width of the landing sector, in degrees.</summary>
    private const float DROP_ANGLE = 90f;

    private readonly RangeValue<float> _dropDistanceRange = new(2f, 2.5f);
    private readonly LevelUIProvider _resourcesInventoryUIProvider = resourcesInventoryUIProvider;
    private readonly GameResourceDropsFactory _dropsFactory = dropsFactory;

    public void Drop(GameResourceId resourceId, Vector3 worldDropPosition, Vector3 direction, Action callback)
    {
        var drop = _dropsFactory.CreateGameResourceCollectableDrop(resourceId);
        // Has to precede the launch, because the trail and the movement both begin from the
        // current position.
        drop.Transform.Position = worldDropPosition;
        var panel = _resourcesInventoryUIProvider.ResourcesInventoryUI.GetDisplayPanelTransform(resourceId);
        drop.Drop(GetDropPoint(worldDropPosition, direction), panel, callback);
    }

    public void Drop(GameResourceId gameResourceId, Vector3 fromPoint, Transform targetPoint, Action callback)
    {
        var drop = _dropsFactory.CreateGameResourceTileUnlockerDrop(gameResourceId);
        drop.Transform.Position = fromPoint;
        // The target's position is read once, at launch, so the drop does not follow a target that
        // moves later.
        drop.Drop(targetPoint.Position, callback);
    }

    private Vector3 GetDropPoint(Vector3 worldPosition, Vector3 direction)
    {
        var angle = Dice.Game.Range(-DROP_ANGLE / 2, DROP_ANGLE / 2);
        // The direction is the collector's facing, so its negative leads back towards them; the
        // turn of up to 45 degrees either way spreads the landings.
        var towardsCollector = Rotations.AroundAxis(Vectors.Up, angle).Rotate(-direction).Normalized();
        var point = worldPosition + towardsCollector * _dropDistanceRange.RandomInRange();
        // Replaces whatever height the direction gave: a start at height 1 lands at 1.3.
        return point.WithY(worldPosition.Y + DROP_Y_OFFSET);
    }
}
