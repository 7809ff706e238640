namespace Cragspur.Engine.Physics;

/// <summary>
/// Game code's door to the 2D physics of the current runtime. Every query takes a layer mask (all layers when left
/// out) and can skip trigger colliders. Queries see transforms moved since the last step at once. A ray that starts
/// inside a collider does not hit that collider.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld2D World => Runtime.Current.GetSystem<PhysicsWorld2D>();

    /// <summary>Units per second squared; (0, -9.81) until set.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null, bool hitTriggers = true) =>
        World.Raycast(origin, direction, distance, mask ?? LayerMask.Everything, hitTriggers);

    /// <summary>Every collider on the ray, nearest first, each once.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null, bool hitTriggers = true)
    {
        var results = new List<RaycastHit2D>();
        World.RaycastAll(origin, direction, distance, mask ?? LayerMask.Everything, hitTriggers, results);
        return results.ToArray();
    }

    /// <summary>Every collider on the ray, nearest first, each once, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, LayerMask? mask = null, bool hitTriggers = true) =>
        World.RaycastAll(origin, direction, distance, mask ?? LayerMask.Everything, hitTriggers, results);

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, LayerMask? mask = null, bool hitTriggers = true) =>
        World.Raycast(start, end - start, Vector2.Distance(start, end), mask ?? LayerMask.Everything, hitTriggers);

    /// <summary>The first collider a circle of <paramref name="radius"/> would touch, moved along the ray.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, LayerMask? mask = null, bool hitTriggers = true) =>
        World.CircleCast(origin, radius, direction, distance, mask ?? LayerMask.Everything, hitTriggers);

    public static Collider2D? OverlapPoint(Vector2 point, LayerMask? mask = null, bool hitTriggers = true) =>
        World.OverlapPoint(point, mask ?? LayerMask.Everything, hitTriggers);

    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, LayerMask? mask = null, bool hitTriggers = true) =>
        World.OverlapPointAll(point, mask ?? LayerMask.Everything, hitTriggers, results);

    /// <summary>A collider the circle touches or overlaps, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask? mask = null, bool hitTriggers = true) =>
        World.OverlapCircle(center, radius, mask ?? LayerMask.Everything, hitTriggers);

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, LayerMask? mask = null, bool hitTriggers = true)
    {
        var results = new List<Collider2D>();
        World.OverlapCircleAll(center, radius, mask ?? LayerMask.Everything, hitTriggers, results);
        return results.ToArray();
    }

    /// <summary>Every collider the circle touches, each once, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, LayerMask? mask = null, bool hitTriggers = true) =>
        World.OverlapCircleAll(center, radius, mask ?? LayerMask.Everything, hitTriggers, results);
}
