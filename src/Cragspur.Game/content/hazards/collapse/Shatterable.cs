using Cragspur.Engine.Physics;

namespace Cragspur.Game;

/// <summary>
/// Breaks a mesh object of the level (an icicle, a collapsing snow panel, the snow block round a trapped member) into
/// flying fragments: every triangle large enough becomes a flat two-sided shard or a three-sided pyramid with its own
/// 2D collider and body, inherits part of the object's velocity and is thrown out from the pivot. Fragments come from
/// the level's fragment pool and go back to it on their own.
/// </summary>
public sealed class Shatterable : SceneObject, ITriggerable
{
    public MeshRenderer? m_MeshRenderer;
    public MeshFilter? m_MeshFilter;
    public Collider3D? m_OriginalCollider;
    public Mesh m_OriginalMesh = new();
    public Material?[] m_OriginalMaterials = [];
    public Vector3[] m_OriginalVerts = [];
    public Vector3[] m_OriginalNormals = [];
    public Vector2[] m_OriginalUVs = [];
    public Color[] m_NewColors = [];
    public int[] m_OriginalTriangles = [];
    public bool m_CurrentlyShattering;
    public float m_ExplosionForceMin = 20f;
    public float m_ExplosionForceMax = 70f;
    public bool m_ProcessUVs;
    public bool m_ProcessColours;
    public Vector2 m_FractionOfParentsVelocityToInherit = Vector2.One;
    public bool m_GeneratedFragmentWithDepth;
    public float m_GeneratedFragmentThicknessMin = 0.3f;
    public float m_GeneratedFragmentThicknessMax = 0.4f;
    public float m_GeneratedFragmentMass = 8f;
    public float m_MinimumFragmentSize = 0.4f;
    public int m_NumFragmentsToProcessInBatch;
    public int m_NumFragmentsGeneratedMax = 50;
    public bool m_IgnoreCollisionWithPlayer;

    // Twice the area below which a triangle's corners are taken to lie on one line.
    private const float CollinearLimit = 1e-6f;

    private Routine? _shatter;

    /// <summary>Fragments built by the last shatter, pool misses included.</summary>
    public int FragmentsBuiltLastShatter { get; private set; }

    public Shatterable()
    {
        m_ActiveInEndlessMode = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_MeshRenderer != null && m_MeshFilter != null && m_MeshFilter.Mesh is { } mesh)
        {
            m_OriginalMaterials = m_MeshRenderer.SharedMaterials;
            m_OriginalMesh = mesh;
        }
        else
        {
            m_OriginalMesh = new Mesh();
            m_OriginalMaterials = [];
            Log.Warning("No mesh renderer found on object " + Entity.Name);
        }
        // Copies, so that cracks deforming the drawn mesh never move the shards.
        m_OriginalVerts = (Vector3[])m_OriginalMesh.Vertices.Clone();
        m_OriginalNormals = (Vector3[])m_OriginalMesh.Normals.Clone();
        m_OriginalUVs = (Vector2[])m_OriginalMesh.Uvs.Clone();
        m_OriginalTriangles = (int[])m_OriginalMesh.Triangles.Clone();
        if (m_ProcessColours)
        {
            // A mesh without colours gives its shards none rather than failing.
            var colours = m_OriginalMesh.Colors;
            m_NewColors = colours.Length > 0 ? Enumerable.Repeat(colours[0], m_OriginalVerts.Length).ToArray() : [];
        }
    }

    public void PerformTriggeredAction() => Shatter();

    public void Shatter() => Shatter(Vector2.Zero);

    /// <summary>Shatters over physics steps when the object is live, else entirely inside this call.</summary>
    public void Shatter(Vector2 velocityBeforeImpact)
    {
        if (Entity.ActiveInHierarchy && IsActiveAndEnabled)
        {
            StopRoutine(_shatter);
            _shatter = StartRoutine(CR_Shatter(velocityBeforeImpact, batched: true));
            return;
        }
        var routine = CR_Shatter(velocityBeforeImpact, batched: false);
        while (routine.MoveNext())
        {
        }
    }

    public override void Reset()
    {
        base.Reset();
        StopRoutine(_shatter);
        _shatter = null;
        m_CurrentlyShattering = false;
        if (m_MeshRenderer != null)
            m_MeshRenderer.Enabled = true;
        if (m_OriginalCollider != null)
            m_OriginalCollider.Enabled = true;
    }

    private IEnumerator CR_Shatter(Vector2 velocityBeforeImpact, bool batched)
    {
        if (m_CurrentlyShattering)
        {
            Log.Warning("Currently shattering object " + Entity.Name + ", cannot shatter it again till it's finished shattering.");
            yield break;
        }
        m_CurrentlyShattering = true;
        if (m_OriginalCollider != null)
            m_OriginalCollider.Enabled = false;
        if (Transform.Parent is { } parent && parent.Entity.GetComponentInParent<CollapsingPanel>(true) != null)
            m_IgnoreCollisionWithPlayer = true;

        int count = 0;
        FragmentsBuiltLastShatter = 0;
        var tris = m_OriginalTriangles;
        // The whole triangle list is one part, drawn with the renderer's first material.
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
            if (!InRange(ia) || !InRange(ib) || !InRange(ic))
                continue;
            var a = m_OriginalVerts[ia];
            var b = m_OriginalVerts[ib];
            var c = m_OriginalVerts[ic];
            if (IsFragmentCandidate(a, b, c, m_MinimumFragmentSize))
            {
                BuildFragment(ia, ib, ic, velocityBeforeImpact);
                count++;
                FragmentsBuiltLastShatter = count;
                if (batched && m_NumFragmentsToProcessInBatch > 0 && count % m_NumFragmentsToProcessInBatch == 0)
                    yield return Wait.PhysicsStep;
            }
            if (count > m_NumFragmentsGeneratedMax)
                break;
        }
        if (m_MeshRenderer != null)
            m_MeshRenderer.Enabled = false;
        m_CurrentlyShattering = false;
    }

    /// <summary>
    /// Whether a triangle becomes a shard: each edge spans more than the size in x or in y, and the corners do not lie
    /// on one line (such a shard would have no area to collide with).
    /// </summary>
    public static bool IsFragmentCandidate(Vector3 a, Vector3 b, Vector3 c, float minimumSize)
    {
        if (!Util.AreTheEdgesOfThisTriangleBigEnough(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), new Vector2(c.X, c.Y), minimumSize))
            return false;
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        return MathF.Abs(cross) > CollinearLimit;
    }

    private bool InRange(int index) => index >= 0 && index < m_OriginalVerts.Length;

    private void BuildFragment(int ia, int ib, int ic, Vector2 velocityBeforeImpact)
    {
        var a = m_OriginalVerts[ia];
        var b = m_OriginalVerts[ib];
        var c = m_OriginalVerts[ic];
        var normals = m_OriginalNormals.Length == m_OriginalVerts.Length ? new[] { m_OriginalNormals[ia], m_OriginalNormals[ib], m_OriginalNormals[ic] } : null;
        var uvs = m_ProcessUVs && m_OriginalUVs.Length == m_OriginalVerts.Length ? new[] { m_OriginalUVs[ia], m_OriginalUVs[ib], m_OriginalUVs[ic] } : null;
        Color? colour = m_ProcessColours && m_NewColors.Length > 0 ? m_NewColors[0] : null;
        var mesh = m_GeneratedFragmentWithDepth
            ? BuildPyramidFragment(a, b, c, normals, uvs, colour, Util.Random(m_GeneratedFragmentThicknessMin, m_GeneratedFragmentThicknessMax))
            : BuildFlatFragment(a, b, c, normals, uvs, colour);

        var fragment = ShatterableFregmentFactory.Get();
        if (fragment == null)
            return;
        fragment.Entity.Layer = m_IgnoreCollisionWithPlayer
            ? LevelTuning.LayerForCollapsingPanelShatterFragments
            : LevelTuning.LayerForStalactiteShatterFragments;
        fragment.Transform.Position = Transform.Position;
        fragment.Transform.LocalScale = Transform.LocalScale;
        fragment.SetMesh(mesh, m_OriginalMaterials.Length > 0 ? m_OriginalMaterials[0] : null);
        if (fragment.m_collider != null)
            fragment.m_collider.Points = [new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), new Vector2(c.X, c.Y)];
        var body = fragment.m_rigibody2D;
        if (body != null)
        {
            body.Velocity = velocityBeforeImpact * m_FractionOfParentsVelocityToInherit;
            body.Mass = m_GeneratedFragmentMass;
            body.WakeUp();
            body.AddImpulse(new Vector2(a.X, a.Y) * Util.Random(m_ExplosionForceMin, m_ExplosionForceMax));
        }
    }

    /// <summary>The triangle facing both ways; channels that are missing stay empty.</summary>
    public static Mesh BuildFlatFragment(Vector3 a, Vector3 b, Vector3 c, Vector3[]? normals, Vector2[]? uvs, Color? colour)
    {
        var mesh = new Mesh { Name = "ShatterFragment" };
        mesh.Vertices = [a, b, c];
        if (normals is not null)
            mesh.Normals = normals;
        if (uvs is not null)
            mesh.Uvs = uvs;
        if (colour is { } col)
            mesh.Colors = [col, col, col];
        mesh.Triangles = [0, 1, 2, 2, 1, 0];
        return mesh;
    }

    /// <summary>
    /// A three-sided pyramid on the triangle: its apex stands the thickness off the centroid along the triangle's
    /// normal, and each side face has its own normal. A triangle with no area gets its apex on the centroid.
    /// </summary>
    public static Mesh BuildPyramidFragment(Vector3 a, Vector3 b, Vector3 c, Vector3[]? normals, Vector2[]? uvs, Color? colour, float thickness)
    {
        var n = Util.CalculateTriangleNormal(c, b, a);
        var p = Util.FindCentreOfTriangle(a, b, c) + n * thickness;
        var vertices = new[] { a, b, c, p, b, a, p, a, c, p, c, b };
        var vertexNormals = new Vector3[12];
        if (normals is not null)
            Array.Copy(normals, vertexNormals, 3);
        else
            vertexNormals[0] = vertexNormals[1] = vertexNormals[2] = -n;
        for (int face = 1; face < 4; face++)
        {
            int i = face * 3;
            var faceNormal = Util.CalculateTriangleNormal(vertices[i], vertices[i + 1], vertices[i + 2]);
            vertexNormals[i] = vertexNormals[i + 1] = vertexNormals[i + 2] = faceNormal;
        }
        var mesh = new Mesh { Name = "ShatterFragment" };
        mesh.Vertices = vertices;
        mesh.Normals = vertexNormals;
        if (uvs is not null)
        {
            var all = new Vector2[12];
            for (int i = 0; i < 12; i++)
                all[i] = uvs[i % 3];
            mesh.Uvs = all;
        }
        if (colour is { } col)
            mesh.Colors = Enumerable.Repeat(col, 12).ToArray();
        mesh.Triangles = Enumerable.Range(0, 12).ToArray();
        return mesh;
    }
}
