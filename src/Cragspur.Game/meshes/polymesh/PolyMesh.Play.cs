/*
 * Covers three separate jobs of a polygon mesh during play. On start in the endless mode it picks
 * a material by settings name, and a panel may be turned into hard ice on the way. On request it
 * replaces the visibility culler and points the scene objects below the mesh at the new one. The
 * rest are static outline tests that work in x and y only and keep no state.
 */
using Cragspur.Engine.Physics;

namespace Cragspur.Game;

public sealed partial class PolyMesh
{
    /// <summary>
    /// Used both to name the new culler and to find old ones, so a rebuild replaces what an earlier
    /// run left.
    /// </summary>
    public const string K_CLIP_OBJECT_NAME = "CameraClipObject";
    public const string K_NAME_DYNAMIC_PANEL = "Dynamic_CollapsingGrappleablePanel";
    public const string K_NAME_DYNAMIC_BLOCK = "Dynamic_CollapsingGrappleableBlock";
    public const string K_NAME_DYNAMIC_BACK_WALL = "Dynamic_LayerBack_RockBackWall";
    public const string K_NAME_DYNAMIC_BLOCKAGES = "Dynamic_LayerFront_RockBlockages";
    public const string K_SUFFIX_PANEL = "_CollapsingGrappleablePanel";
    public const string K_SUFFIX_BLOCK = "_CollapsingGrappleableBlock";
    public const string K_SUFFIX_HARD_ICE = "_LayerMid_SnowSurfaceHardIce";
    public const string K_SUFFIX_BACK_WALL = "_LayerBack_RockBackWall";
    public const string K_SUFFIX_BLOCKAGES = "_LayerFront_RockBlockages";
    private const float ChanceOfHardIcePanel = 0.2f;
    private const float ClipBoxDepth = 10f;
    /// <summary>
    /// Compared with a squared distance, so points closer than 1e-5 count as the same.
    /// </summary>
    private const float MinSquaredDistance = 1e-10f;
    private const float ParallelLimit = 1e-5f;

    /// <summary>In the endless mode a mesh of dynamic colour takes the current environment's material.</summary>
    protected override void OnStarted()
    {
        if (!P_GameManager.AreWeInGameLevel())
            return;
        var level = LevelManager.instance;
        if (level == null || level!.m_GameMode != GameMode.Endless)
            return;
        var endless = EndlessModeManager.instance;
        if (endless == null)
        {
            Log.Warning("In endless mode, but cannot colorize backwall mesh because the endless mode manager doesn't exist");
            return;
        }
        if (!m_DynamicColor)
            return;
        // The material goes on the generated mesh's renderer, so that mesh has to exist by now or
        // nothing changes.
        var filter = MeshGenerationManager.GetGeneratedMeshFromPolyMesh(this);
        if (filter == null)
            return;
        var renderer = filter!.Entity.GetComponent<MeshRenderer>();
        if (renderer == null)
            return;
        // The whole settings name must match; any other name yields null and the renderer keeps
        // its material.
        var material = m_MeshConfigName switch
        {
            K_NAME_DYNAMIC_PANEL => PanelMaterial(endless!),
            K_NAME_DYNAMIC_BLOCK => endless!.GetCollapsingGrappleableBlockMaterial(),
            K_NAME_DYNAMIC_BACK_WALL => endless!.GetRockBackWallMaterial(),
            K_NAME_DYNAMIC_BLOCKAGES => endless!.GetRockBlockagesMaterial(),
            _ => null,
        };
        if (material is not null)
            renderer!.SharedMaterial = material;
    }

    private Material? PanelMaterial(EndlessModeManager endless)
    {
        // A draw above 0.8 passes, about one panel in five, and then only if hard ice is unlocked.
        if (Util.Random(0f, 1f) > 1f - ChanceOfHardIcePanel && LevelManager.IsHardIceUnlocked)
        {
            try
            {
                var hardIce = endless.GetSnowSurfaceHardIce();
                // The material is checked before anything is altered, so without one the panel
                // keeps its behaviour and falls through to its ordinary material.
                if (hardIce is not null)
                {
                    TurnIntoHardIce();
                    return hardIce;
                }
            }
            catch (Exception e)
            {
                // A panel that cannot become ice stays an ordinary panel.
                Log.Info("Panel " + Name + " stays a panel: " + e.Message);
            }
        }
        return endless.GetCollapsingGrappleablePanelMaterial();
    }

    private void TurnIntoHardIce()
    {
        if (Transform.ChildCount == 0)
            return;
        // Only the first child is converted; it is taken as the root of the generated panel.
        var first = Transform.GetChild(0).Entity;
        var collider = first.GetComponentInChildren<MeshCollider3D>(includeInactive: true);
        if (collider != null)
            collider!.Entity.Layer = LevelTuning.LayerSurfaceHardIce;
        // Ice neither collapses nor cracks: the panel's own behaviour goes.
        var animator = first.GetComponent<Animator>();
        if (animator != null)
            EngineObject.Destroy(animator);
        var panel = first.GetComponent<CollapsingPanel>();
        if (panel != null)
            EngineObject.Destroy(panel);
        var crackable = first.GetComponentInChildren<Crackable>(includeInactive: true);
        if (crackable != null)
        {
            // Looked up on the crackable's own entity, which may lie deeper than the first child.
            var shatterable = crackable!.Entity.GetComponent<Shatterable>();
            EngineObject.Destroy(crackable);
            if (shatterable != null)
                EngineObject.Destroy(shatterable);
        }
    }

    /// <summary>Rebuilds the visibility culler under the mesh, boxed round the flat mesh and 10 deep.</summary>
    public void InitClipObject()
    {
        // The list is a snapshot, since DestroyAtOnce detaches entities from the hierarchy being
        // walked.
        foreach (var e in Entity.SelfAndDescendants(includeInactive: true).ToList())
            if (e != Entity && e.Name == K_CLIP_OBJECT_NAME)
                DestroyAtOnce(e);

        // A lone child without a mesh filter becomes the culler's parent. Old cullers are already
        // detached here, so they do not spoil the child count.
        var parent = Transform;
        if (parent.ChildCount == 1 && parent.GetChild(0).Entity.GetComponent<MeshFilter>() == null)
            parent = parent.GetChild(0);
        var clip = new Entity(K_CLIP_OBJECT_NAME, parent.Entity);

        var ownFilter = GetComponent<MeshFilter>();
        // With no flat mesh the default bounds are used.
        var bounds = ownFilter != null && ownFilter!.Mesh is { } flat ? flat.Bounds : default;
        var size = new Vector3(bounds.Size.X, bounds.Size.Y, ClipBoxDepth);
        var culler = clip.Add(new CameraClipObject());
        clip.Add(new BoxCollider3D { IsTrigger = true });
        culler.Init(new Bounds(bounds.Center, size * 0.5f));
        // Only scene objects present now are linked, inactive ones included; those added later
        // need another call.
        foreach (var sceneObject in GetComponentsInChildren<SceneObject>(includeInactive: true))
        {
            sceneObject.m_CameraClipObject = culler;
            sceneObject.m_ObjectRoot = Entity;
        }
    }

    /// <summary>
    /// The sign of the cross product of a-b and b-c decides: (0,0), (1,0), (1,-1) gives -1, a right
    /// turn. Points in a straight line give 0 and are not one.
    /// </summary>
    public static bool IsRightTurn(IReadOnlyList<Vector3> points, int a, int b, int c)
    {
        var pa = points[a];
        var pb = points[b];
        var pc = points[c];
        return (pb.X - pa.X) * (pc.Y - pb.Y) - (pb.Y - pa.Y) * (pc.X - pb.X) < 0f;
    }

    /// <summary>Whether the segment a-b crosses an outline edge.</summary>
    public static bool IntersectsExistingLines(IReadOnlyList<Vector3> points, Vector3 a, Vector3 b)
    {
        int n = points.Count;
        // The modulo adds the closing edge from the last point to the first. Edges that begin or
        // end at a or b do not count, so a diagonal between two outline points is not stopped by
        // its own corners.
        for (int i = 0; i < n; i++)
            if (LinesIntersect(points, a, b, points[i], points[(i + 1) % n]))
                return true;
        return false;
    }

    /// <summary>Whether segments 1-2 and 3-4 cross in x-y; segments that share an end point never do.</summary>
    public static bool LinesIntersect(IReadOnlyList<Vector3>? points, Vector3 point1, Vector3 point2, Vector3 point3, Vector3 point4)
    {
        if (SameXY(point1, point3) || SameXY(point1, point4) || SameXY(point2, point3) || SameXY(point2, point4))
            return false;
        // Solves for the fraction along each segment where the lines meet. For (0,0)-(2,2) and
        // (0,2)-(2,0), d is -8 and na and nb are -4, so both fractions are 0.5 and the segments
        // cross.
        float d = (point2.X - point1.X) * (point4.Y - point3.Y) - (point2.Y - point1.Y) * (point4.X - point3.X);
        float na = (point4.X - point3.X) * (point1.Y - point3.Y) - (point4.Y - point3.Y) * (point1.X - point3.X);
        float nb = (point2.X - point1.X) * (point1.Y - point3.Y) - (point2.Y - point1.Y) * (point1.X - point3.X);
        // Handled apart because d near zero cannot be divided by.
        if (MathF.Abs(d) <= ParallelLimit)
            return MathF.Abs(na) <= ParallelLimit && MathF.Abs(nb) <= ParallelLimit;
        float ua = na / d, ub = nb / d;
        return ua >= 0f && ua <= 1f && ub >= 0f && ub <= 1f;
    }

    /// <summary>
    /// Whether the closed outline crosses or touches itself: two edges that are not neighbours meet, or a point
    /// repeats. Such an outline cannot be meshed.
    /// </summary>
    public static bool IsSelfCrossing(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
            {
                // Checked for neighbours too, so an edge of no length is caught here.
                if (SameXY(points[i], points[j]))
                    return true;
                // Neighbouring edges share a point and would always seem to meet. The first and
                // last edges are neighbours as well: with four points, edges 0 and 3 meet at point
                // 0.
                bool neighbours = j == i + 1 || (i == 0 && j == n - 1);
                if (!neighbours && SegmentsMeet(points[i], points[(i + 1) % n], points[j], points[(j + 1) % n]))
                    return true;
            }
        return false;
    }

    /// <summary>
    /// Unlike LinesIntersect, this counts shared end points as meeting, so the caller must leave
    /// out neighbouring edges. Opposite signs on both sides mean a true crossing; a zero means an
    /// end lies on the other's line, and OnSegment then tells whether it touches the segment
    /// itself.
    /// </summary>
    private static bool SegmentsMeet(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    /// <summary>
    /// Positive when p lies left of the line from a to b, negative when right, zero when on it.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// Only a bounding-box test, so p must already be known to lie on the line: (0,2) passes for
    /// (0,0)-(2,2) though it is off it.
    /// </summary>
    private static bool OnSegment(Vector3 a, Vector3 b, Vector3 p) =>
        MathF.Min(a.X, b.X) <= p.X && p.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= p.Y && p.Y <= MathF.Max(a.Y, b.Y);

    private static bool SameXY(Vector3 a, Vector3 b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y) < MinSquaredDistance;
}
