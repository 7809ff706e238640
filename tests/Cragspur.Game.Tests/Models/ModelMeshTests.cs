/*
 * Checks the geometry of the catalogued models: each mesh is owned and has a material, no triangle
 * is degenerate, no closed piece faces inwards, and the total stays under the model's budget. The
 * facing check rests on PieceVolumes, which joins triangles into connected pieces and sums a
 * signed volume for each. A separate test turns part of a good mesh inside out to prove that the
 * check can fail.
 */
namespace Cragspur.Game.Tests.Models;

public sealed class ModelMeshTests : IDisposable
{
    // Below this a welded piece counts as a sheet (a flag's cloth, a rotor blade pair), whose volume says nothing.
    private const double SheetVolume = 1e-5;
    /// <summary>
    /// In square units; a triangle with two equal corners or three in a line has an area of about
    /// zero and falls below it.
    /// </summary>
    private const float MinimumArea = 1e-7f;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [MemberData(nameof(ModelCatalogue.Cases), MemberType = typeof(ModelCatalogue))]
    public void Models_build_without_a_window_within_budget_with_sound_outward_faces(ModelCatalogue.Entry model)
    {
        var root = model.Build();
        var filters = root.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        Assert.NotEmpty(filters);

        int triangles = 0;
        foreach (var filter in filters)
        {
            var mesh = filter.Mesh!;
            Assert.True(filter.OwnsMesh, $"{filter.Entity.Name} does not own its mesh");
            Assert.NotNull(filter.Entity.GetComponent<MeshRenderer>()!.SharedMaterial);
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            triangles += t.Length / 3;
            for (int i = 0; i < t.Length; i += 3)
            {
                // The cross product of two edges is as long as the parallelogram they span, and
                // half of that is the triangle.
                float area = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
                Assert.True(area > MinimumArea, $"{filter.Entity.Name}: triangle {i / 3} is degenerate");
            }
            foreach (var (volume, first) in PieceVolumes(v, t))
                Assert.True(volume > -SheetVolume, $"{filter.Entity.Name}: the piece holding triangle {first} faces inwards (volume {volume})");
        }
        // InRange includes both ends, so taking one off keeps the budget itself out.
        Assert.InRange(triangles, 1, model.TriangleBudget - 1);
    }

    [Fact]
    public void An_inverted_piece_is_caught()
    {
        var b = new MeshBuilder();
        Shapes.Box(b, Vector3.Zero, Vector3.One, Color.White);
        // Three units along X keeps the rock clear of the box, so welding leaves them as two
        // pieces.
        using (b.Part(Matrix4x4.CreateTranslation(3f, 0f, 0f)))
            Shapes.Rock(b, Vector3.Zero, Vector3.One, 1, 0f, 0, Color.White);
        var mesh = b.ToMesh();
        var flipped = (int[])mesh.Triangles.Clone();
        // Rounds the middle down to a whole triangle: 33 indices give 16, then 5 triangles, then
        // index 15.
        int half = flipped.Length / 2 / 3 * 3;
        for (int i = half; i < flipped.Length; i += 3)
            (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        Assert.All(PieceVolumes(mesh.Vertices, mesh.Triangles), p => Assert.True(p.Volume > 0));
        Assert.Contains(PieceVolumes(mesh.Vertices, flipped), p => p.Volume < -SheetVolume);
    }

    // Welds corners by position into pieces and gives each piece's signed volume: positive when its faces, wound
    // clockwise from outside, look outwards.
    private static List<(double Volume, int FirstTriangle)> PieceVolumes(Vector3[] v, int[] t)
    {
        var ids = new Dictionary<(int, int, int), int>();
        // A new position gets the current count as its id, so ids run from 0 without gaps and can
        // index the parent array below.
        int Weld(Vector3 p) => ids.TryGetValue(Key(p), out int id) ? id : ids[Key(p)] = ids.Count;
        // Rounds to a ten-thousandth of a unit, so 1.00002 and 1.00003 both become 10000 and count
        // as one corner. Vertices doubled for their normals or colours are joined this way.
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));

        var corner = new int[t.Length];
        for (int i = 0; i < t.Length; i++)
            corner[i] = Weld(v[t[i]]);
        var parent = Enumerable.Range(0, ids.Count).ToArray();
        // Follows parents up to the piece's root and stores that root on the way back, which
        // shortens later searches.
        int Find(int x) => parent[x] == x ? x : parent[x] = Find(parent[x]);
        for (int i = 0; i < t.Length; i += 3)
        {
            // Joins the triangle's corners into one set. All joins must be done before volumes are
            // summed, or a piece could be split over several roots.
            parent[Find(corner[i + 1])] = Find(corner[i]);
            parent[Find(corner[i + 2])] = Find(corner[i]);
        }
        var pieces = new Dictionary<int, (double Volume, int First)>();
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var b = v[t[i + 1]];
            var c = v[t[i + 2]];
            // Signed volume of the tetrahedron from the origin to the triangle: corners on the
            // three unit axes give 1/6. Over a closed piece the parts outside cancel, so its
            // distance from the origin does not matter.
            double volume = Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            int piece = Find(corner[i]);
            pieces[piece] = pieces.TryGetValue(piece, out var p) ? (p.Volume + volume, p.First) : (volume, i / 3);
        }
        return pieces.Values.Select(p => (p.Volume, p.First)).ToList();
    }
}
