/*
 * Builds the side walls and caps of a solid from a flat mesh. BuildEdges pairs up the triangles
 * along each edge, BuildManifoldEdges keeps the unpaired ones as the outline, and ExtrudeMesh
 * places that outline once per transform and joins neighbouring rings with quads. The output holds
 * the rings first, then the front cap's vertices, then the back cap's if asked for, and the index
 * arithmetic depends on that order. The source's winding must be consistent, because edges are
 * paired by their opposite directions.
 */
using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// Turns a flat mesh into a solid by sweeping its outline (the edges that only one triangle uses) through a list of
/// transforms, with optional bevelling of the border, and keeps the mesh itself as the front cap.
/// </summary>
public static class MeshExtrusion
{
    /// <summary>One edge of a mesh and the triangles on either side (both the same for an outline edge).</summary>
    public sealed class Edge
    {
        /// <summary>
        /// The two ends in the order the edge's first triangle walks them, which gives the side
        /// walls their winding.
        /// </summary>
        public int[] vertexIndex = new int[2];
        /// <summary>
        /// Triangle numbers, not offsets; the two stay equal until a second triangle claims the
        /// edge.
        /// </summary>
        public int[] faceIndex = new int[2];
        public int numTimesInnerVertBevelled;
        /// <summary>
        /// Offset of the first triangle's first corner in the index array, so triangle 4 is stored
        /// as 12.
        /// </summary>
        public int triangleIndex;
    }

    public static void ExtrudeMesh(Mesh srcMesh, Mesh extrudedMesh, Matrix4x4[] extrusion, float edgeBevelFactorTris,
        float edgeBevelFactorVerts, bool invertFaces, bool buildEndCap, bool GenerateUVs) =>
        ExtrudeMesh(srcMesh, extrudedMesh, extrusion, BuildManifoldEdges(srcMesh), edgeBevelFactorTris,
            edgeBevelFactorVerts, invertFaces, buildEndCap, GenerateUVs);

    /// <summary>
    /// Takes a ready outline, so a caller extruding one mesh several times can build it once. At
    /// least one transform is needed, as the front cap uses extrusion[0]; with exactly one there
    /// are caps but no walls.
    /// </summary>
    public static void ExtrudeMesh(Mesh srcMesh, Mesh extrudedMesh, Matrix4x4[] extrusion, Edge[] edges,
        float edgeBevelFactorTris, float edgeBevelFactorVerts, bool invertFaces, bool buildBackCap, bool GenerateUVs)
    {
        int e = edges.Length, s = extrusion.Length;
        var source = srcMesh.Vertices;
        var sourceUvs = srcMesh.Uvs;
        var sourceTris = srcMesh.Triangles;
        int v = source.Length, t = sourceTris.Length;
        int caps = buildBackCap ? 2 : 1;
        // Each edge has its own two vertices in each ring, shared with no neighbouring edge. A
        // square of 4 vertices, 2 triangles and 4 outline edges, with 2 transforms and both caps,
        // gives 16 ring vertices and 8 cap vertices, and 24 + 12 = 36 indices.
        int extruded = e * s * 2;
        // UVs are written only when the source has one for each vertex.
        bool uvs = GenerateUVs && sourceUvs.Length == v;

        var vertices = new Vector3[extruded + v * caps];
        var triangles = new int[(s - 1) * 6 * e + caps * t];
        var outUvs = uvs ? new Vector2[vertices.Length] : [];
        // The bevel shifts this copy, so the source mesh keeps its positions.
        var p = (Vector3[])source.Clone();
        var bevelled = new int[v];

        if (edgeBevelFactorTris != 0f)
        {
            foreach (var edge in edges)
            {
                int tri = edge.triangleIndex;
                int a = sourceTris[tri], b = sourceTris[tri + 1], c = sourceTris[tri + 2];
                int inner = FindTriVertexThatIsNotOnEdge(a, b, c, edge.vertexIndex[0], edge.vertexIndex[1]);
                foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
                {
                    // The corner opposite the edge moves only if nothing has moved it yet, while a
                    // corner on the edge may move until its count is 2. In a square of triangles
                    // (0,1,2) and (0,2,3) each corner ends up moved twice, so a factor of 0.1
                    // raises it by 0.2.
                    int limit = corner == inner ? 0 : 1;
                    if (bevelled[corner] > limit)
                        continue;
                    p[corner].Z += edgeBevelFactorTris;
                    bevelled[corner]++;
                }
            }
        }
        // Halves the distance between Z and the factor, after the triangle bevel has been added: Z
        // 0.4 with factor 0.2 becomes 0.3. Taking only the start of each edge treats a vertex of a
        // simple closed outline once.
        if (edgeBevelFactorVerts != 0f)
            foreach (var edge in edges)
                p[edge.vertexIndex[0]].Z = (p[edge.vertexIndex[0]].Z + edgeBevelFactorVerts) * 0.5f;

        for (int step = 0; step < s; step++)
        {
            // Runs from 0 at the first ring to 1 at the last and becomes the V coordinate; three
            // transforms give 0, 0.5 and 1. The test avoids dividing by zero for a single one.
            float along = s > 1 ? step / (float)(s - 1) : 0f;
            var m = extrusion[step];
            for (int k = 0; k < e; k++)
            {
                int at = 2 * e * step + 2 * k;
                int first = edges[k].vertexIndex[0], second = edges[k].vertexIndex[1];
                vertices[at] = Vector3.Transform(p[first], m);
                vertices[at + 1] = Vector3.Transform(p[second], m);
                if (uvs)
                {
                    outUvs[at] = new Vector2(sourceUvs[first].X, along);
                    outUvs[at + 1] = new Vector2(sourceUvs[second].X, along);
                }
            }
        }
        // The caps get vertices of their own, so they keep the source UVs and share no vertex with
        // the walls.
        for (int cap = 0; cap < caps; cap++)
        {
            var m = cap == 0 ? extrusion[0] : extrusion[s - 1];
            int start = extruded + cap * v;
            for (int i = 0; i < v; i++)
            {
                vertices[start + i] = Vector3.Transform(p[i], m);
                if (uvs)
                    outUvs[start + i] = sourceUvs[i];
            }
        }

        for (int step = 0; step + 1 < s; step++)
        {
            int baseRing = 2 * e * step, next = 2 * e * (step + 1);
            for (int k = 0; k < e; k++)
            {
                int at = step * 6 * e + 6 * k;
                // Two triangles with the same winding fill the quad between this ring and the
                // next.
                triangles[at] = baseRing + 2 * k;
                triangles[at + 1] = next + 2 * k;
                triangles[at + 2] = baseRing + 2 * k + 1;
                triangles[at + 3] = next + 2 * k;
                triangles[at + 4] = next + 2 * k + 1;
                triangles[at + 5] = baseRing + 2 * k + 1;
            }
        }
        int front = (s - 1) * 6 * e;
        for (int i = 0; i + 2 < t; i += 3)
        {
            // Starting one corner later leaves the winding as in the source.
            triangles[front + i] = sourceTris[i + 1] + extruded;
            triangles[front + i + 1] = sourceTris[i + 2] + extruded;
            triangles[front + i + 2] = sourceTris[i] + extruded;
        }
        if (buildBackCap)
        {
            int back = front + t;
            for (int i = 0; i + 2 < t; i += 3)
            {
                // Swapping the last two corners reverses the winding, so the back cap faces the
                // opposite way to the front.
                triangles[back + i] = sourceTris[i] + extruded + v;
                triangles[back + i + 1] = sourceTris[i + 2] + extruded + v;
                triangles[back + i + 2] = sourceTris[i + 1] + extruded + v;
            }
        }
        // Swapping two corners flips a triangle, and doing it here turns walls and caps together.
        if (invertFaces)
            for (int i = 0; i + 2 < triangles.Length; i += 3)
                (triangles[i], triangles[i + 1]) = (triangles[i + 1], triangles[i]);

        // Source data has been read in full by now, so both arguments may be the same mesh.
        extrudedMesh.Clear();
        extrudedMesh.Vertices = vertices;
        if (uvs)
            extrudedMesh.Uvs = outUvs;
        extrudedMesh.Triangles = triangles;
    }

    /// <summary>The outline: the edges of <see cref="BuildEdges"/> that only one triangle uses, in order.</summary>
    public static Edge[] BuildManifoldEdges(Mesh mesh) =>
        BuildEdges(mesh.VertexCount, mesh.Triangles).Where(static e => e.faceIndex[0] == e.faceIndex[1]).ToArray();

    /// <summary>
    /// Lists the mesh's edges with the one or two triangles on each. An edge that two triangles
    /// walk in the same direction is not paired and comes out twice, and a third triangle on a
    /// paired edge gets an entry of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Edge[] BuildEdges(int vertexCount, int[] triangleArray)
    {
        int maxEdgeCount = triangleArray.Length;
        if (maxEdgeCount <= 2)
            return [];
        // Two tables in one array: the first vertexCount entries hold the first edge starting at
        // each vertex, the rest link each edge to the next one with the same start. -1 ends a
        // chain.
        var firstEdge = new int[vertexCount + maxEdgeCount];
        int nextEdge = vertexCount;
        for (int a = 0; a < vertexCount; a++)
            firstEdge[a] = -1;
        var edges = new List<Edge>(maxEdgeCount);
        int triangleCount = triangleArray.Length / 3;

        // The first pass records edges walked from the lower to the higher index, the second looks
        // for their partners walked the other way. All candidates must be recorded before any
        // matching starts.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int n = 0; n < triangleCount; n++)
            {
                // Starting from the last corner makes the closing edge, from corner 2 to corner 0,
                // part of the same loop.
                int i1 = triangleArray[n * 3 + 2];
                for (int c = 0; c < 3; c++)
                {
                    int i2 = triangleArray[n * 3 + c];
                    if (pass == 0 && i1 < i2)
                    {
                        var edge = NewEdge(i1, i2, n);
                        int index = edges.Count;
                        edges.Add(edge);
                        firstEdge[nextEdge + index] = -1;
                        if (firstEdge[i1] == -1)
                            firstEdge[i1] = index;
                        else
                        {
                            int last = firstEdge[i1];
                            while (firstEdge[nextEdge + last] != -1)
                                last = firstEdge[nextEdge + last];
                            firstEdge[nextEdge + last] = index;
                        }
                    }
                    else if (pass == 1 && i1 > i2)
                    {
                        bool found = false;
                        for (int k = firstEdge[i2]; k != -1; k = firstEdge[nextEdge + k])
                        {
                            var edge = edges[k];
                            if (edge.vertexIndex[1] == i1 && edge.faceIndex[0] == edge.faceIndex[1])
                            {
                                edge.faceIndex[1] = n;
                                found = true;
                                break;
                            }
                        }
                        if (!found)
                            edges.Add(NewEdge(i1, i2, n));
                    }
                    i1 = i2;
                }
            }
        }
        return edges.ToArray();
    }

    /// <summary>
    /// Gives the first corner that is not an end of the edge: corners 0, 1, 2 with edge 1-2 give 0.
    /// If a degenerate triangle has none, the result is -1, which matches no corner in the bevel.
    /// </summary>
    public static int FindTriVertexThatIsNotOnEdge(int vertIndex1, int vertIndex2, int vertIndex3, int edgeVertIndex1, int edgeVertIndex2)
    {
        foreach (int v in (ReadOnlySpan<int>)[vertIndex1, vertIndex2, vertIndex3])
            if (v != edgeVertIndex1 && v != edgeVertIndex2)
                return v;
        Log.Warning("None of the supplied vertex indxes were the same as the edge vertex indexes");
        return -1;
    }

    private static Edge NewEdge(int a, int b, int face)
    {
        var edge = new Edge { triangleIndex = face * 3 };
        edge.vertexIndex[0] = a;
        edge.vertexIndex[1] = b;
        edge.faceIndex[0] = face;
        edge.faceIndex[1] = face;
        return edge;
    }
}
