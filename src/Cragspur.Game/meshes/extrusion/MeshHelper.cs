/*
 * Rebuilds a mesh's vertex and index arrays in place. Subdivide breaks a level into 9-splits and
 * 4-splits; each split copies the mesh into a WorkingMesh, adds points and triangles there and
 * writes the result back, so the next split works on the finer mesh. Old vertices keep their
 * indices and new ones are appended. MakeAllVerticesUnique goes the other way and undoes all
 * sharing between corners, so run it after subdividing, or edges will no longer be recognised as
 * shared.
 */
using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// Refines a mesh by cutting every triangle into 4 or 9, making each new edge point once for both triangles that
/// share the edge, and gives every triangle corner a vertex of its own for flat shading.
/// </summary>
public static class MeshHelper
{
    private const float MinNormalLength = 1e-5f;

    /// <summary>Cuts each edge into <paramref name="level"/> segments, by 9-splits and 4-splits; below 2 nothing changes.</summary>
    public static void Subdivide(Mesh mesh, int level)
    {
        if (level < 2)
            return;
        // Each 9-split divides the remaining level by 3 and each 4-split by 2. Level 12 runs one
        // 9-split and two 4-splits, which multiplies the triangles by 144.
        while (level > 1)
        {
            while (level % 3 == 0)
            {
                Subdivide9(mesh);
                level /= 3;
            }
            while (level % 2 == 0)
            {
                Subdivide4(mesh);
                level /= 2;
            }
            // Here the level is 1 or a number of 5 or more that neither 2 nor 3 divides. Adding
            // one makes it even, so the loop goes on: 5 becomes 6 and the edge ends up in 6
            // segments.
            if (level > 3)
                level++;
        }
    }

    public static void Subdivide4(Mesh mesh)
    {
        var work = new WorkingMesh(mesh);
        var triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int p = triangles[i], q = triangles[i + 1], r = triangles[i + 2];
            int a = work.EdgePoint4(p, q), b = work.EdgePoint4(q, r), c = work.EdgePoint4(r, p);
            // Three corner triangles and the middle one, all wound like the source triangle.
            work.Triangle(p, a, c);
            work.Triangle(q, b, a);
            work.Triangle(r, c, b);
            work.Triangle(a, b, c);
        }
        work.WriteTo(mesh);
    }

    public static void Subdivide9(Mesh mesh)
    {
        var work = new WorkingMesh(mesh);
        var triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int p = triangles[i], q = triangles[i + 1], r = triangles[i + 2];
            // Repeating an end as the third index weights it double, which puts the point a third
            // of the way along. With p at 0 and q at 3, a1 lies at 1 and a2 at 2.
            int a1 = work.Point9(p, q, p), a2 = work.Point9(q, p, q);
            int b1 = work.Point9(q, r, q), b2 = work.Point9(r, q, r);
            int c1 = work.Point9(r, p, r), c2 = work.Point9(p, r, p);
            // The centre belongs to this triangle alone, so Point9 does not store it.
            int d = work.Point9(p, q, r);
            work.Triangle(p, a1, c2);
            work.Triangle(q, b1, a2);
            work.Triangle(r, c1, b2);
            // Six triangles fan out around the centre, after the three at the corners.
            work.Triangle(d, a1, a2);
            work.Triangle(d, b1, b2);
            work.Triangle(d, c1, c2);
            work.Triangle(d, c2, a1);
            work.Triangle(d, a2, b1);
            work.Triangle(d, b2, c1);
        }
        work.WriteTo(mesh);
    }

    /// <summary>Every triangle corner gets its own vertex, copying the position and, when asked, the normal and UV.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MakeAllVerticesUnique(Mesh mesh, bool generateNormals, bool generateUVs)
    {
        // The source arrays are fetched before Clear empties the mesh. Colours are not carried
        // over, so colour the mesh after this call.
        var source = mesh.Vertices;
        var sourceNormals = mesh.Normals;
        var sourceUvs = mesh.Uvs;
        var triangles = mesh.Triangles;
        // A channel without one entry per vertex is left out, since the corner indices could run
        // past its end.
        bool normals = generateNormals && sourceNormals.Length == source.Length;
        bool uvs = generateUVs && sourceUvs.Length == source.Length;
        var vertices = new Vector3[triangles.Length];
        var outNormals = normals ? new Vector3[triangles.Length] : [];
        var outUvs = uvs ? new Vector2[triangles.Length] : [];
        var outTriangles = new int[triangles.Length];
        for (int k = 0; k < triangles.Length; k++)
        {
            // Corner k becomes vertex k, so a quad of 4 vertices and 6 indices ends up with 6
            // vertices.
            int from = triangles[k];
            vertices[k] = source[from];
            if (normals)
                outNormals[k] = sourceNormals[from];
            if (uvs)
                outUvs[k] = sourceUvs[from];
            outTriangles[k] = k;
        }
        mesh.Clear();
        mesh.Vertices = vertices;
        if (normals)
            mesh.Normals = outNormals;
        if (uvs)
            mesh.Uvs = outUvs;
        mesh.Triangles = outTriangles;
    }

    /// <summary>
    /// The copy has its own arrays, so it can be subdivided while the argument stays as it is.
    /// </summary>
    public static Mesh DuplicateMesh(Mesh mesh) => MeshSmoothFilter.CloneMesh(mesh);

    /// <summary>
    /// The growing channels of one subdivision, and the vertex made for each edge. Edge keys are 64-bit, so meshes of
    /// any size keep them apart.
    /// </summary>
    private sealed class WorkingMesh
    {
        private readonly List<Vector3> _vertices;
        private readonly List<Vector3> _normals;
        private readonly List<Color> _colors;
        private readonly List<Vector2> _uv;
        private readonly List<int> _indices = new();
        private readonly Dictionary<long, int> _newVectices = new();

        public WorkingMesh(Mesh mesh)
        {
            _vertices = new List<Vector3>(mesh.Vertices);
            // A channel is kept only if it has one entry per vertex; otherwise its list stays
            // empty, which Mean and WriteTo read as absent.
            _normals = mesh.Normals.Length == mesh.VertexCount ? new List<Vector3>(mesh.Normals) : new List<Vector3>();
            _colors = mesh.Colors.Length == mesh.VertexCount ? new List<Color>(mesh.Colors) : new List<Color>();
            _uv = mesh.Uvs.Length == mesh.VertexCount ? new List<Vector2>(mesh.Uvs) : new List<Vector2>();
        }

        /// <summary>
        /// Puts i in the high half and j in the low half, so the key has a direction: (1, 2) gives
        /// 4294967298 and (2, 1) gives 8589934593.
        /// </summary>
        private static long Key(int i, int j) => ((long)i << 32) | (uint)j;

        public void Triangle(int a, int b, int c)
        {
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        public int EdgePoint4(int i, int j)
        {
            // A midpoint is the same from either end, so both directions are tried; the
            // neighbouring triangle usually walks the edge the other way.
            if (_newVectices.TryGetValue(Key(j, i), out int found) || _newVectices.TryGetValue(Key(i, j), out found))
                return found;
            int index = _vertices.Count;
            _newVectices[Key(i, j)] = index;
            Mean(index, [i, j]);
            return index;
        }

        public int Point9(int i, int j, int k)
        {
            // Only the stated direction is looked up, because key (i, j) means the point nearer i.
            // A neighbour walking the edge from q to p asks for (q, p) and finds the point nearer
            // q.
            bool edgePoint = k == i || k == j;
            if (edgePoint && _newVectices.TryGetValue(Key(i, j), out int found))
                return found;
            // The index is taken before Mean appends the vertex that will sit there.
            int index = _vertices.Count;
            if (edgePoint)
                _newVectices[Key(i, j)] = index;
            Mean(index, [i, j, k]);
            return index;
        }

        /// <summary>
        /// Appends one averaged entry to each channel in use, so that the lists stay the same
        /// length and one index fits them all.
        /// </summary>
        private void Mean(int index, ReadOnlySpan<int> from)
        {
            float share = 1f / from.Length;
            var position = Vector3.Zero;
            foreach (int f in from)
                position += _vertices[f];
            _vertices.Add(position * share);
            if (_normals.Count > 0)
            {
                var n = Vector3.Zero;
                foreach (int f in from)
                    n += _normals[f];
                float length = n.Length();
                // Normals are brought back to unit length; opposite ones can cancel out, and zero
                // is stored rather than dividing by almost nothing.
                _normals.Add(length > MinNormalLength ? n / length : Vector3.Zero);
            }
            if (_colors.Count > 0)
            {
                var c = Vector4.Zero;
                foreach (int f in from)
                    c += _colors[f].ToVector4();
                c *= share;
                _colors.Add(new Color(c.X, c.Y, c.Z, c.W));
            }
            if (_uv.Count > 0)
            {
                var uv = Vector2.Zero;
                foreach (int f in from)
                    uv += _uv[f];
                _uv.Add(uv * share);
            }
        }

        public void WriteTo(Mesh mesh)
        {
            mesh.Vertices = _vertices.ToArray();
            if (_normals.Count > 0)
                mesh.Normals = _normals.ToArray();
            if (_colors.Count > 0)
                mesh.Colors = _colors.ToArray();
            if (_uv.Count > 0)
                mesh.Uvs = _uv.ToArray();
            mesh.Triangles = _indices.ToArray();
        }
    }
}
