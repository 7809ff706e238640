/*
 * Runs quadric edge collapse on one child mesh, level by level, and writes the result back into
 * that same mesh. Each level builds a fresh Simplification from the mesh the previous level left,
 * takes the cheapest edge off its cost heap until the face target is met, and stores the compacted
 * vertices and triangles. Vertex splitting and normals come last, because every level replaces the
 * vertex array.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// Simplifies the mesh under its object in one go: a number of levels, each collapsing the cheapest edges until the
/// level's share of the faces it started with is left, then, when asked, a vertex of its own for every triangle
/// corner, and normals that keep edges sharp.
/// </summary>
public sealed class MeshSimplifier : Component
{
    private const float BoundaryPenalty = 1000f;
    private const float NormalFlippingPenalty = 10f;
    private const float NormalAngle = 10f;

    public float ratio = 0.5f;
    public int recursionLevel = 2;
    public float scale = 1f;
    public bool m_MakeAllVerticesUniqueForFlatShading = true;
    public int m_OverideTargetFaceCount;
    public bool m_GenerateUVsOnMakingVertsUnique;
    public bool m_GenerateNormalsOnMakingVertsUnique;

    public void Simplify()
    {
        var started = PolyMesh.Clock;
        void Timing(string text) =>
            Log.Info((PolyMesh.Clock - started).ToString("F3", CultureInfo.InvariantCulture) + text);

        MeshFilter? last = null;
        // The last active filter found wins, and one on this object itself is passed over.
        foreach (var filter in GetComponentsInChildren<MeshFilter>(includeInactive: false))
            if (filter.Entity != Entity)
                last = filter;
        var mesh = last == null ? null : last!.Mesh;
        if (mesh is null)
        {
            Log.Warning("No mesh filter found in children of MeshSimplifier object, aborting simplification job");
            return;
        }
        Timing(" : finished getting mesh.");

        float ratioAtLevel = 1f;
        for (int level = 0; level < recursionLevel; level++)
        {
            // CollapseEdge moves vertices inside the array it is given, so it works on a copy.
            var vertices = (Vector3[])mesh.Vertices.Clone();
            // The cost and pivot limits are absolute numbers, so scaling the positions changes how
            // they bite; the scale is undone after the collapses.
            for (int i = 0; i < vertices.Length; i++)
                vertices[i] *= scale;
            var simp = new Simplification(vertices, mesh.Triangles, BoundaryPenalty, NormalFlippingPenalty);
            Timing(" : finished creating new Simplification");
            ratioAtLevel *= ratio;
            int oldFaces = simp.faceDb.FaceCount;
            // The share compounds and applies to the current mesh: with ratio 0.5, 1000 faces give
            // a target of 500, then 0.25 of those 500, which is 125. A positive override replaces
            // this at every level.
            int target = m_OverideTargetFaceCount > 0 ? m_OverideTargetFaceCount : (int)(ratioAtLevel * mesh.Triangles.Length / 3f);
            Timing(" : finished calculating targetFaceCount: " + target);
            int collapses = 0;
            // The heap can run empty before the target is reached, which ends the level with more
            // faces.
            while (simp.faceDb.FaceCount > target && simp.costs.Count > 0)
            {
                simp.CollapseEdge(simp.costs.RemoveFront());
                collapses++;
            }
            Timing(" : finished loop, iterations: " + collapses);
            simp.ToMesh(out var newVertices, out var newTriangles);
            for (int i = 0; i < newVertices.Length; i++)
                newVertices[i] *= 1f / scale;
            mesh.Clear();
            mesh.Vertices = newVertices;
            mesh.Triangles = newTriangles;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Simplification face {0}/{1}", newTriangles.Length / 3, oldFaces));
            Timing(" : finished one recursion.");
        }
        Timing(" : finished all recursions.");

        if (m_MakeAllVerticesUniqueForFlatShading)
            MeshHelper.MakeAllVerticesUnique(mesh, m_GenerateNormalsOnMakingVertsUnique, m_GenerateUVsOnMakingVertsUnique);
        NormalSolver.RecalculateNormals(mesh, NormalAngle, false);
        Timing(" : finished making all vertices unique and recalculating normals");
    }
}
