/*
 * Both filters take positions and triangle indices and return a new array, leaving the input
 * unchanged. Each builds an Adjacency, which finds the copies of a position through a grid and
 * collects the distinct positions around them. laplacianFilter averages those positions; hcFilter
 * runs it first, then corrects its result with the moves of the vertex and its neighbours. Two
 * positions count as the same when ApproximatelyEqual accepts them, and the grid's cell size
 * depends on that tolerance.
 */
namespace Cragspur.Game;

/// <summary>
/// Smooths vertex positions: the Laplacian filter moves each vertex to the mean of its neighbours, the HC filter then
/// pushes it back towards where it was so the mesh keeps its volume. Coincident copies of a vertex count as one point,
/// so a seam smooths as one. A vertex in no triangle stays where it is.
/// </summary>
public static class MeshSmoothFilter
{
    private const float RelativeTolerance = 1e-6f;

    public static Vector3[] laplacianFilter(Vector3[] sv, int[] t)
    {
        var adjacency = new Adjacency(sv, t);
        var wv = new Vector3[sv.Length];
        // Copies with exactly the same position reuse one mean, which saves the search and moves
        // them identically.
        var cache = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < sv.Length; i++)
        {
            if (!cache.TryGetValue(sv[i], out var mean))
            {
                var neighbours = adjacency.Neighbours(sv[i], out _);
                if (neighbours.Count == 0)
                    mean = sv[i];
                else
                {
                    var sum = Vector3.Zero;
                    foreach (var p in neighbours)
                        sum += p;
                    // Each distinct position counts once, however many vertices lie on it:
                    // neighbours at x 0, 3 and 6 give 3.
                    mean = sum / neighbours.Count;
                }
                cache[sv[i]] = mean;
            }
            wv[i] = mean;
        }
        return wv;
    }

    public static Vector3[] hcFilter(Vector3[] sv, int[] t, float alpha, float beta)
    {
        var wv = laplacianFilter(sv, t);
        var bv = new Vector3[sv.Length];
        // Holds how far the Laplacian moved each vertex. It must be complete before the next loop,
        // which reads the neighbours' entries.
        for (int i = 0; i < wv.Length; i++)
            bv[i] = wv[i] - (alpha * sv[i] + (1f - alpha) * sv[i]);

        var adjacency = new Adjacency(sv, t);
        for (int j = 0; j < bv.Length; j++)
        {
            adjacency.Neighbours(sv[j], out var indexes);
            if (indexes.Count == 0)
                continue;
            var sum = Vector3.Zero;
            foreach (int k in indexes)
                sum += bv[k];
            // Takes back a blend of the vertex's own move and the mean move of its neighbours.
            // With beta 0.5, an own move of 0.4 and a neighbour mean of 0.2, the vertex goes back
            // by 0.3.
            wv[j] -= beta * bv[j] + (1f - beta) / indexes.Count * sum;
        }
        return wv;
    }

    /// <summary>
    /// Indexes the whole mesh for a single lookup, so a loop over many vertices should hold on to
    /// one Adjacency, as the filters do.
    /// </summary>
    public static List<Vector3> findAdjacentNeighbors(Vector3[] v, int[] t, Vector3 vertex) =>
        new Adjacency(v, t).Neighbours(vertex, out _);

    public static List<int> findAdjacentNeighborIndexes(Vector3[] v, int[] t, Vector3 vertex)
    {
        new Adjacency(v, t).Neighbours(vertex, out var indexes);
        return indexes;
    }

    /// <summary>
    /// Compares within the tolerance, which a hash set of exact positions could not do; the scan is
    /// linear in the list.
    /// </summary>
    public static bool isVertexExist(List<Vector3> adjacentV, Vector3 v)
    {
        foreach (var p in adjacentV)
            if (ApproximatelyEqual(p, v))
                return true;
        return false;
    }

    public static Mesh CloneMesh(Mesh mesh) => new()
    {
        Name = mesh.Name,
        Vertices = (Vector3[])mesh.Vertices.Clone(),
        Normals = (Vector3[])mesh.Normals.Clone(),
        Uvs = (Vector2[])mesh.Uvs.Clone(),
        Colors = (Color[])mesh.Colors.Clone(),
        Triangles = (int[])mesh.Triangles.Clone(),
    };

    /// <summary>
    /// The tolerance grows with the larger value: near 1000 it is about 0.001, so 1000 and
    /// 1000.0005 are equal. The tiny floor lets zero equal zero, since the comparison is strict,
    /// but 0 and 1e-9 differ.
    /// </summary>
    public static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static bool ApproximatelyEqual(Vector3 a, Vector3 b) =>
        ApproximatelyEqual(a.X, b.X) && ApproximatelyEqual(a.Y, b.Y) && ApproximatelyEqual(a.Z, b.Z);

    /// <summary>
    /// The triangles of each vertex and a grid of positions, so that finding a position's copies and their triangles
    /// needs no scan of the whole mesh. The grid's cells are wider than the equality tolerance anywhere in the mesh,
    /// so every copy lies in a cell next to the position's own.
    /// </summary>
    private sealed class Adjacency
    {
        private readonly Vector3[] _v;
        private readonly int[] _t;
        /// <summary>
        /// Offsets of each vertex's triangles in the index array; null for a vertex that no
        /// triangle uses.
        /// </summary>
        private readonly List<int>[] _trianglesOf;
        private readonly Dictionary<(long, long, long), List<int>> _grid = new();
        private readonly float _cell;

        public Adjacency(Vector3[] v, int[] t)
        {
            _v = v;
            _t = t;
            _trianglesOf = new List<int>[v.Length];
            for (int k = 0; k + 2 < t.Length; k += 3)
                for (int c = 0; c < 3; c++)
                {
                    int i = t[k + c];
                    var list = _trianglesOf[i] ??= new List<int>(6);
                    // Offsets arrive in rising order, so checking the last entry is enough to keep
                    // a triangle that repeats a corner from being listed twice.
                    if (list.Count == 0 || list[^1] != k)
                        list.Add(k);
                }
            float largest = 0f;
            foreach (var p in v)
                largest = MathF.Max(largest, MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z))));
            // Four times the tolerance at the largest coordinate: 100 gives cells of 0.0004
            // against a tolerance of 0.0001. The lower bound avoids dividing by zero when all
            // vertices lie at the origin.
            _cell = MathF.Max(largest * RelativeTolerance * 4f, 1e-30f);
            for (int i = 0; i < v.Length; i++)
            {
                var key = Key(v[i]);
                if (!_grid.TryGetValue(key, out var cell))
                    _grid[key] = cell = new List<int>(2);
                cell.Add(i);
            }
        }

        /// <summary>The distinct neighbour positions of every copy of the position, and the vertex each came from.</summary>
        public List<Vector3> Neighbours(Vector3 vertex, out List<int> indexes)
        {
            var copies = Copies(vertex);
            var used = new HashSet<int>();
            var result = new List<Vector3>();
            indexes = new List<int>();
            foreach (int i in copies)
            {
                var triangles = _trianglesOf[i];
                if (triangles is null)
                    continue;
                foreach (int k in triangles)
                {
                    // A triangle that touches two copies of the position is visited only once.
                    if (!used.Add(k))
                        continue;
                    int first = _t[k], second = _t[k + 1], third = _t[k + 2];
                    // The triangle came from the list of vertex i, so one of the tests below
                    // matches and replaces both -1 values.
                    int o1 = -1, o2 = -1;
                    if (first == i)
                        (o1, o2) = (second, third);
                    if (second == i)
                        (o1, o2) = (first, third);
                    if (third == i)
                        (o1, o2) = (first, second);
                    Append(o1, result, indexes);
                    Append(o2, result, indexes);
                }
            }
            return result;
        }

        /// <summary>
        /// The first vertex met at a position stands for it. Adding to both lists together keeps
        /// result and indexes in step.
        /// </summary>
        private void Append(int index, List<Vector3> result, List<int> indexes)
        {
            var p = _v[index];
            if (isVertexExist(result, p))
                return;
            result.Add(p);
            indexes.Add(index);
        }

        private List<int> Copies(Vector3 vertex)
        {
            var copies = new List<int>(4);
            var (x, y, z) = Key(vertex);
            // A copy may lie just across a cell border, so all 27 cells around the position are
            // searched.
            for (long dx = -1; dx <= 1; dx++)
                for (long dy = -1; dy <= 1; dy++)
                    for (long dz = -1; dz <= 1; dz++)
                        if (_grid.TryGetValue((x + dx, y + dy, z + dz), out var cell))
                            foreach (int i in cell)
                                if (ApproximatelyEqual(_v[i], vertex))
                                    copies.Add(i);
            // Cells are visited in grid order; sorting brings back vertex order, which decides the
            // vertex that stands for each neighbour.
            copies.Sort();
            return copies;
        }

        /// <summary>
        /// Floor keeps all cells the same width; a plain cast would put -0.5 and 0.5 both into cell
        /// 0.
        /// </summary>
        private (long, long, long) Key(Vector3 p) =>
            ((long)MathF.Floor(p.X / _cell), (long)MathF.Floor(p.Y / _cell), (long)MathF.Floor(p.Z / _cell));
    }
}
