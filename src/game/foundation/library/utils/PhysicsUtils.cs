/*
 * Turns a camera and a layer mask into a ray cast and hands back the hit, its position or a
 * component found from it. Casts through the pointer build their ray in one helper, and most of
 * them share a second helper that fixes the shorter length. The methods differ mainly in how they
 * report a miss: a false, a null, an empty value or a callback that is not made. No state is kept
 * between calls.
 */
using Engine.Cameras;
using Engine.Input;
using Engine.Physics;

namespace Quarn.UUtils;

/// <summary>Ray casts from a camera, through the pointer or through the middle of the screen.</summary>
public static class PhysicsUtils
{
    internal const float RAY_LENGTH = 1000;
    /// <summary>
    /// Used for the mouse hit and for what builds on it, the hit position and RayToClickPoint. The
    /// other casts stop at RAY_LENGTH, so a surface 5000 away is found by the former and missed by
    /// the latter.
    /// </summary>
    private const float LONG_RAY_LENGTH = 10000;

    /// <summary>An empty hit on a miss.</summary>
    public static RayHit GetMouseRaycastHit(Camera camera, LayerMask mask) =>
        Queries.Raycast(PointerRay(camera), LONG_RAY_LENGTH, mask, out var hit) ? hit : default;

    /// <summary>The zero vector on a miss.</summary>
    public static Vector3 GetMouseHitPosition(Camera camera, LayerMask mask) => GetMouseRaycastHit(camera, mask).Point;

    /// <summary>A hit at the world's origin reads as a miss.</summary>
    public static bool RayToClickPoint(Camera camera, out Vector3 point, LayerMask mask)
    {
        var hitPoint = GetMouseHitPosition(camera, mask);
        var isHit = !hitPoint.IsNearlyZero();
        // A point that is only nearly zero is replaced by exact zero, so a false result comes with
        // the zero vector.
        point = isHit ? hitPoint : Vector3.Zero;
        return isHit;
    }

    /// <summary>
    /// Viewport coordinates are fractions of the view, so 0.5 on both axes is its middle whatever
    /// the resolution.
    /// </summary>
    public static bool IsFromScreenCenterCollided(Camera camera, LayerMask mask, out RayHit hit) =>
        Queries.Raycast(camera.ViewportRay(new Vector2(0.5f)), RAY_LENGTH, mask, out hit);

    public static bool IsRayTouching(Camera camera, LayerMask mask) => CastPointerRay(camera, mask, out _);

    public static void RaycastToClickPoint(Camera camera, LayerMask mask, Action<RayHit>? onHit)
    {
        // The callback runs before this method returns, and is left out on a miss.
        if (CastPointerRay(camera, mask, out var hit))
        {
            onHit?.Invoke(hit);
        }
    }

    public static void RaycastFromScreenCenter(Camera camera, LayerMask mask, Action<RayHit>? onHit)
    {
        if (IsFromScreenCenterCollided(camera, mask, out var hit))
        {
            onHit?.Invoke(hit);
        }
    }

    /// <summary>Calls back even when nothing is hit.</summary>
    public static void RaycastAllToClickPoint(Camera camera, LayerMask mask, Action<RayHit[]>? onHits) =>
        onHits?.Invoke(Queries.RaycastAll(PointerRay(camera), RAY_LENGTH, mask));

    public static T? RaycastComponent<T>(Camera camera, LayerMask mask)
        where T : class => RaycastComponent<T>(camera, mask, out _);

    /// <summary>
    /// Null can mean that nothing was hit, that the hit has no transform, or that no T was found
    /// from it. The hit is handed out in each case, so a caller can still use it when only the
    /// component is missing.
    /// </summary>
    public static T? RaycastComponent<T>(Camera camera, LayerMask mask, out RayHit hit)
        where T : class => CastPointerRay(camera, mask, out hit) ? hit.Transform?.Find<T>() : null;

    public static T? RaycastComponentInChildren<T>(Camera camera, LayerMask mask)
        where T : class => CastPointerRay(camera, mask, out var hit) ? hit.Transform?.FindInChildren<T>() : null;

    public static T? RaycastComponentInParent<T>(Camera camera, LayerMask mask)
        where T : class => CastPointerRay(camera, mask, out var hit) ? hit.Transform?.FindInParents<T>() : null;

    private static bool CastPointerRay(Camera camera, LayerMask mask, out RayHit hit) =>
        Queries.Raycast(PointerRay(camera), RAY_LENGTH, mask, out hit);

    /// <summary>
    /// The pointer is read anew at each call, so casts made at different moments may follow
    /// different rays.
    /// </summary>
    private static Ray PointerRay(Camera camera) => camera.ScreenRay(Controls.Current.PointerPosition);
}
