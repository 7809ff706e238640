namespace Cragspur.Engine.Physics;

/// <summary>
/// Game code's door to the 3D queries of the current runtime. Rays hit boxes and the front faces of meshes, moving,
/// scaled and mirrored ones too; a ray that starts inside a box passes out of it without a hit.
/// </summary>
public static class Physics3D
{
    private static PhysicsWorld3D World => Runtime.Current.GetSystem<PhysicsWorld3D>();

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Matrix.Ignore(layerA, layerB, ignore);

    public static bool Raycast(Ray ray, float maxDistance, LayerMask mask, out RaycastHit3D hit, bool hitTriggers = true) =>
        World.Raycast(ray, maxDistance, mask, hitTriggers, out hit);

    public static bool Raycast(Ray ray, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(ray, maxDistance, LayerMask.Everything, true, out hit);

    /// <summary>Every collider on the ray, nearest first, each once.</summary>
    public static RaycastHit3D[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, bool hitTriggers = true)
    {
        var results = new List<RaycastHit3D>();
        World.RaycastAll(ray, maxDistance, mask ?? LayerMask.Everything, hitTriggers, results);
        return results.ToArray();
    }

    /// <summary>Every collider on the ray, nearest first, each once, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit3D> results, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, bool hitTriggers = true) =>
        World.RaycastAll(ray, maxDistance, mask ?? LayerMask.Everything, hitTriggers, results);
}
