/*
 * Each ShowPath call recalculates the route, cuts it into evenly spaced positions and matches the
 * number of pooled markers to them before placing each one. Markers are kept between calls, so a
 * repeated call makes the existing ones glide to the new route. The corner list is reused as well,
 * and the markers return to the pool when the component is destroyed.
 */
using Core.Helpers;
using Core.Pooling;
using Engine.Injection;
using Engine.Navigation;
using Quarn.UUtils;

namespace Interactions.PathDisplayer;

/// <summary>Lays a line of markers along the walkable route between two points; with no route it shows none.</summary>
public sealed class NavMeshPathDisplayer : Component
{
    /// <summary>Units by which the first and the last marker are raised.</summary>
    private const float Y_OFFSET = 0.3f;

    /// <summary>Units within which each end of the route looks for walkable ground.</summary>
    private const float SNAP_DISTANCE = 100f;

    private readonly List<Vector3> _pathCorners = [];
    private readonly List<PathDisplaySegment> _spawnedSegments = [];

    [Serialized]
    private Template<PathDisplaySegment> _segment;

    /// <summary>Units between markers.</summary>
    [Serialized]
    private float _spacing;

    /// <summary>Units a second at which a marker glides to its new place.</summary>
    [Serialized]
    private float _positionsUpdateSpeed;

    private IPoolService _poolService = null!;

    [Inject]
    public void Construct(IPoolService poolService) => _poolService = poolService;

    public void ShowPath(Vector3 from, Vector3 to)
    {
        CalculatePath(from, to);
        var positions = UpdatePositions(to);
        // Must come before the placing, which indexes one marker for each position.
        UpdateSegmentsCount(positions.Count - _spawnedSegments.Count);
        SetSegmentsPositions(positions);
    }

    protected override void OnDestroyed() => ClearSegments();

    private void CalculatePath(Vector3 from, Vector3 to)
    {
        var isFound =
            Routes.TrySnap(from, SNAP_DISTANCE, out var start)
            && Routes.TrySnap(to, SNAP_DISTANCE, out var end)
            && Routes.TryFind(start, end, _pathCorners);
        if (!isFound)
        {
            // Without this, corners left from an earlier route could still be drawn.
            _pathCorners.Clear();
        }
    }

    private List<Vector3> UpdatePositions(Vector3 to)
    {
        var positions = new List<Vector3>();
        for (var i = 1; i < _pathCorners.Count; i++)
        {
            positions.AddRange(MathUtils.GetFromToPositions(_pathCorners[i - 1], _pathCorners[i], _spacing));
        }

        // An empty route has no ends to raise. The last marker goes to the requested target, not
        // to the snapped end of the route; a lone position is therefore moved to the target too.
        if (positions.Count > 0)
        {
            positions[0] = positions[0].AddY(Y_OFFSET);
            positions[^1] = to.AddY(Y_OFFSET);
        }

        return positions;
    }

    /// <summary>
    /// Only one loop runs: 8 positions with 5 markers give 3, which spawns three; 4 positions with
    /// 6 markers give -2, which despawns two. Those leave from the front of the list, so the third
    /// marker becomes the first.
    /// </summary>
    private void UpdateSegmentsCount(int difference)
    {
        for (var i = 0; i < difference; i++)
        {
            _spawnedSegments.Add(_poolService.Spawn(_segment, Transform)!);
        }

        for (var i = 0; i < -difference; i++)
        {
            _poolService.Despawn(_spawnedSegments[0], 0f);
            _spawnedSegments.RemoveAt(0);
        }
    }

    private void SetSegmentsPositions(List<Vector3> positions)
    {
        var rotation = Quaternion.Identity;
        for (var i = 0; i < positions.Count; i++)
        {
            // Each marker faces the next; the last has none and keeps the direction of the one
            // before it.
            if (i < positions.Count - 1)
            {
                rotation = Rotations.Look(positions[i + 1] - positions[i]);
            }

            _spawnedSegments[i].SetPositionAndRotation(positions[i], rotation, _positionsUpdateSpeed);
        }
    }

    private void ClearSegments() => UpdateSegmentsCount(-_spawnedSegments.Count);
}
