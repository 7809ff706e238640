using Cragspur.Engine.Physics;

namespace Cragspur.Game;

public sealed partial class PolyMesh
{
    public const string K_COLLIDER_2D_NAME = "Collision_Env2D";
    public const string K_COLLIDER_3D_NAME = "Collision_Env3D";
    public const string K_COLLIDER_3D_MESH_NAME = "PolyMesh3DCollider_Mesh";
    public const string K_TEMPLATE_MAIN_COLLIDER = "Collision_Main";
    public const string K_TEMPLATE_TRIGGER = "Collision_Trigger";
    public const string K_TEMPLATE_BACKGROUND_3D = "Collision_Background3D";

    /// <summary>Builds or adopts the 2D polygon collider and gives it the outline and the collider layer.</summary>
    public void GenerateCollider2D(List<Vector3> points, int[] tris)
    {
        var outline = new Vector2[points.Count];
        for (int i = 0; i < outline.Length; i++)
            outline[i] = new Vector2(points[i].X, points[i].Y);

        if (!IsOwn(m_PolyCollider2D))
            m_PolyCollider2D = null;
        if (m_PolyCollider2D == null && m_UsingMeshGeneration && m_MeshConfig is { HasTemplate: true })
        {
            var main = Util.FindDescendentTransform(Transform, K_TEMPLATE_MAIN_COLLIDER);
            var adopted = main is null ? null : main.Entity.GetComponent<PolygonCollider2D>();
            if (main is null)
                Log.Info("No " + K_TEMPLATE_MAIN_COLLIDER + " found under " + Name + ", so no collision is generated for this polymesh.");
            else if (adopted != null)
                m_PolyCollider2D = adopted;
            else
                Log.Warning(K_TEMPLATE_MAIN_COLLIDER + " under " + Name + " is not a polygon collider, so it is ignored.");

            var trigger = Util.FindDescendentTransform(Transform, K_TEMPLATE_TRIGGER);
            var triggerCollider = trigger is null ? null : trigger.Entity.GetComponent<PolygonCollider2D>();
            if (trigger is null)
                Log.Info("No " + K_TEMPLATE_TRIGGER + " found under " + Name + ", so no trigger collision is generated.");
            else if (triggerCollider != null)
                triggerCollider!.Points = outline;
            else
                Log.Warning(K_TEMPLATE_TRIGGER + " under " + Name + " is not a polygon collider, so it is ignored and the trigger is not regenerated.");
        }
        else if (m_PolyCollider2D == null)
        {
            var child = NewColliderChild(K_COLLIDER_2D_NAME);
            m_PolyCollider2D = child.AddComponent<PolygonCollider2D>();
        }

        if (m_PolyCollider2D != null)
        {
            m_PolyCollider2D!.Points = outline;
            m_PolyCollider2D.Entity.Layer = m_ColliderLayer;
        }
    }

    /// <summary>Builds or adopts the 3D mesh collider: side walls of the outline down to the depth, and the front face.</summary>
    public void Generate3DMeshCollider(List<Vector3> points, int[] tris)
    {
        if (!IsOwn(m_MeshCollider))
            m_MeshCollider = null;
        if (m_MeshCollider == null && m_UsingMeshGeneration && m_MeshConfig is { HasTemplate: true })
        {
            Log.Info("Using the template's collision for " + Name + ".");
            var background = Util.FindDescendentTransform(Transform, K_TEMPLATE_BACKGROUND_3D);
            var adopted = background is null ? null : background.Entity.GetComponent<MeshCollider3D>();
            if (background is null)
                Log.Info("No " + K_TEMPLATE_BACKGROUND_3D + " found under " + Name + ", so no collision is generated for this polymesh.");
            else if (adopted != null)
                m_MeshCollider = adopted;
            else
                Log.Warning(K_TEMPLATE_BACKGROUND_3D + " under " + Name + " is not a mesh collider, so it is ignored.");
        }
        else if (m_MeshCollider == null)
        {
            var child = NewColliderChild(K_COLLIDER_3D_NAME);
            m_MeshCollider = child.AddComponent<MeshCollider3D>();
        }
        if (m_MeshCollider == null)
            return;

        var vertices = new List<Vector3>();
        var indices = new List<int>();
        int n = points.Count;
        if (m_Collider3DBuildEdges)
        {
            var depth = new Vector3(0f, 0f, m_Collider3DDepth);
            foreach (var p in points)
            {
                vertices.Add(p + depth);
                vertices.Add(p);
            }
            int count = 2 * n;
            for (int i = 1; i - 1 < count; i += 2)
            {
                indices.Add(i - 1);
                indices.Add((i + 1) % count);
                indices.Add(i % count);
                indices.Add((i + 1) % count);
                indices.Add((i + 2) % count);
                indices.Add(i % count);
            }
        }
        if (m_Collider3DBuildFront)
        {
            // The flat mesh keeps the same index array, so the offset indices go into a copy.
            int offset = vertices.Count;
            foreach (int t in tris)
                indices.Add(t + offset);
            vertices.AddRange(points);
        }

        var collider = m_MeshCollider!;
        var mesh = collider.Mesh;
        // Never drawn, so it holds nothing on the graphics card and needs no owner to free it.
        mesh ??= new Mesh { Name = K_COLLIDER_3D_MESH_NAME };
        mesh.Clear();
        mesh.Vertices = vertices.ToArray();
        mesh.Triangles = indices.ToArray();
        mesh.RecalculateNormals();
        collider.Mesh = null;
        collider.Mesh = mesh;
        collider.Entity.Layer = m_ColliderLayer;
    }

    // A collider that went with the template of an earlier run is no longer under this object, and counts as none.
    private bool IsOwn(Component? collider) => collider != null && collider!.Transform.IsChildOf(Transform);

    private Entity NewColliderChild(string name)
    {
        var child = new Entity(name);
        child.Transform.SetParent(Transform, worldPositionStays: true);
        child.Transform.LocalPosition = Vector3.Zero;
        return child;
    }

    /// <summary>
    /// Hidden and taken out of the hierarchy now, so that name searches, child counts and the physics stop seeing it
    /// before it goes at the frame's end.
    /// </summary>
    internal static void DestroyAtOnce(Entity entity)
    {
        entity.SetActive(false);
        entity.Transform.SetParent(null);
        EngineObject.Destroy(entity);
    }
}
