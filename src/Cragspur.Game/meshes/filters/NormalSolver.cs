/*
 * Rebuilds a mesh's vertex normals from its triangles in two passes. The first works out a normal
 * for each triangle and files its three corners under a VertexKey made from the corner's position,
 * so that separate vertices at one place meet in one VertexEntry. The second takes each entry in
 * turn and sums, for each corner, the triangle normals that may be blended with its own. The mesh
 * gets the finished array only at the end.
 */
using System.Runtime.CompilerServices;
namespace Cragspur.Game;

/// <summary>
/// Vertex normals that stay smooth where faces meet at less than a given angle and sharp elsewhere, treating separate
/// vertices at one position as one point.
/// </summary>
public static class NormalSolver
{
    private const float MinLength = 1e-5f;
    private const float DegreesToRadians = 0.017453292f;
    /// <summary>
    /// Keeps the input of Acos within -1 to 1, as rounding can push a dot product past that and
    /// give NaN. Acos(0.99999) is about 0.26 degrees, the smallest angle the test can see.
    /// </summary>
    private const float DotLimit = 0.99999f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RecalculateNormals(Mesh mesh, float angle, bool flatShaded)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        // A vertex that no triangle uses keeps the zero normal it has here.
        var normals = new Vector3[vertices.Length];
        var triNormals = new Vector3[triangles.Length / 3];
        var entries = new Dictionary<VertexKey, VertexEntry>(vertices.Length);
        var order = new List<VertexEntry>();

        // One or two indices left over at the end are passed over, in step with the rounded-down
        // length of triNormals.
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            int tri = i / 3;
            triNormals[tri] = SafeNormal(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]));
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[i + k];
                var key = new VertexKey(vertices[v]);
                if (!entries.TryGetValue(key, out var entry))
                {
                    entries[key] = entry = new VertexEntry();
                    order.Add(entry);
                }
                entry.Add(v, tri);
            }
        }

        float limitRadians = angle * DegreesToRadians;
        foreach (var entry in order)
        {
            for (int i = 0; i < entry.Count; i++)
            {
                int vi = entry.VertexIndex[i];
                int ti = entry.TriangleIndex[i];
                if (flatShaded)
                {
                    normals[vi] = triNormals[ti];
                    continue;
                }
                var sum = Vector3.Zero;
                for (int j = 0; j < entry.Count; j++)
                {
                    int tj = entry.TriangleIndex[j];
                    // Triangles on the very same vertex are summed whatever their angle; the limit
                    // applies only between separate vertices.
                    if (entry.VertexIndex[j] == vi)
                        sum += triNormals[tj];
                    else
                    {
                        float dot = Math.Clamp(Vector3.Dot(triNormals[ti], triNormals[tj]), -DotLimit, DotLimit);
                        if (MathF.Acos(dot) <= limitRadians)
                            sum += triNormals[tj];
                    }
                }
                normals[vi] = SafeNormal(sum);
            }
        }
        mesh.Normals = normals;
    }

    private static Vector3 SafeNormal(Vector3 v)
    {
        // A cross product is as long as twice the triangle's area, so a triangle of about 0.000005
        // or less gives zero and adds nothing to a sum.
        float length = v.Length();
        return length > MinLength ? v / length : Vector3.Zero;
    }

    /// <summary>A position rounded to a hundred-thousandth, halves to even.</summary>
    public readonly struct VertexKey : IEquatable<VertexKey>
    {
        public const long Tolerance = 100000;

        private readonly long _x, _y, _z;

        public VertexKey(Vector3 position)
        {
            // 0.000006 and 0.000014 scale to 0.6 and 1.4 and both round to 1, so they match;
            // 0.000004 rounds to 0 and stays apart.
            _x = (long)Math.Round(position.X * (double)Tolerance);
            _y = (long)Math.Round(position.Y * (double)Tolerance);
            _z = (long)Math.Round(position.Z * (double)Tolerance);
        }

        public bool Equals(VertexKey other) => _x == other._x && _y == other._y && _z == other._z;

        public override bool Equals(object? obj) => obj is VertexKey k && Equals(k);

        public override int GetHashCode()
        {
            long h = unchecked((7 * _x) ^ (13 * _y) ^ (27 * _z));
            return unchecked((int)h ^ (int)(h >> 32));
        }
    }

    /// <summary>The triangle corners that share one position.</summary>
    public sealed class VertexEntry
    {
        public int[] TriangleIndex = new int[4];
        public int[] VertexIndex = new int[4];
        private int _reserved = 4;
        private int _count;

        public int Count => _count;

        public void Add(int vertIndex, int triIndex)
        {
            // Both arrays grow together, from 4 to 8 at the fifth corner, and only their first
            // Count items hold corners.
            if (_count == _reserved)
            {
                _reserved *= 2;
                Array.Resize(ref TriangleIndex, _reserved);
                Array.Resize(ref VertexIndex, _reserved);
            }
            VertexIndex[_count] = vertIndex;
            TriangleIndex[_count] = triIndex;
            _count++;
        }
    }
}
