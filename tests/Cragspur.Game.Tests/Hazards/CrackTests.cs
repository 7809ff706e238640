/*
 * Checks how a crack spreads over a triangle mesh: which corners count as one point, which
 * triangles may crack, how far corners move, and how a restart mends them. Most tests wrap a small
 * mesh with MakeCrackable, and those about spreading call Crack and let _world tick. Log entries
 * written meanwhile gather in _logs, where one test looks for the warning about a repeated crack.
 */
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Hazards;

[Collection(LevelCollection.Name)]
public sealed class CrackTests : IDisposable
{
    private readonly CollapseWorld _world = new();
    private readonly List<LogEntry> _logs = new();

    public CrackTests() => Log.Written += Capture;

    public void Dispose()
    {
        // Log.Written is static, so a handler left on it would keep this instance alive and go on
        // collecting entries from later tests.
        Log.Written -= Capture;
        _world.Dispose();
    }

    private void Capture(LogEntry entry)
    {
        // The lock keeps the list intact if entries are written from more than one thread.
        lock (_logs)
            _logs.Add(entry);
    }

    /// <summary>A flat sheet of squares, each two triangles with vertices of their own, as the panels' meshes are made.</summary>
    private static Mesh Sheet(int columns, int rows, float cell = 1f)
    {
        var vertices = new List<Vector3>();
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                var p00 = new Vector3(x * cell, y * cell, 0f);
                var p10 = new Vector3((x + 1) * cell, y * cell, 0f);
                var p01 = new Vector3(x * cell, (y + 1) * cell, 0f);
                var p11 = new Vector3((x + 1) * cell, (y + 1) * cell, 0f);
                // The two triangles meet along the diagonal p00 to p11 and wind the same way. Each
                // cell adds six vertices, so a 6 by 6 sheet has 216 vertices and 72 triangles.
                // Neighbours share positions but no indices, so they can be matched only by where
                // their corners lie.
                vertices.AddRange([p00, p11, p01, p11, p00, p10]);
            }
        return new Mesh { Vertices = vertices.ToArray(), Triangles = Enumerable.Range(0, vertices.Count).ToArray() };
    }

    /// <summary>
    /// Puts the surface two levels below the given parent, matching the built panel, whose
    /// crackable has the polygon as its grandparent.
    /// </summary>
    private static Crackable MakeCrackable(Mesh mesh, Entity? parent = null)
    {
        var grand = parent ?? new Entity("Panel");
        var holder = new Entity("Holder", grand);
        var e = new Entity("Surface", holder);
        var filter = e.Add(new MeshFilter());
        filter.SetMesh(mesh, owns: true);
        return e.Add(new Crackable { m_MeshFilter = filter });
    }

    /// <summary>
    /// The limit holds for each axis alone and includes 0.05. An offset of 0.05 on all three axes
    /// is about 0.087 long and still counts as the same point, while 0.051 on a single axis does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f, 0f, true)]
    [InlineData(0.05f, 0.05f, 0.05f, true)]
    [InlineData(0.051f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0.051f, false)]
    public void Corners_within_the_tolerance_on_every_axis_are_one_point(float dx, float dy, float dz, bool same)
    {
        var crack = MakeCrackable(Sheet(1, 1));
        var a = new Vector3(1f, 2f, 3f);
        Assert.Equal(same, crack.IsSamePoint(a, a + new Vector3(dx, dy, dz)));
    }

    /// <summary>
    /// At 0.3 both triangles are valid and the crack uses up the near one, leaving 1. At 0.31 only
    /// the far, flat one is valid, and using it leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.31f, 0)]
    public void A_triangle_steeper_than_the_limit_in_z_never_cracks(float dz, int validLeft)
    {
        // The tilted triangle lies at the crack's start, a flat one far away: the crack opens on the nearest valid one.
        var mesh = new Mesh
        {
            Vertices =
            [
                new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, dz), new Vector3(1f, 0f, 0f),
                new Vector3(10f, 0f, 0f), new Vector3(10f, 1f, 0f), new Vector3(11f, 0f, 0f),
            ],
            Triangles = [0, 1, 2, 3, 4, 5],
        };
        var crack = MakeCrackable(mesh);
        crack.Crack();
        Assert.Equal(validLeft, crack.ValidTriangles);
    }

    /// <summary>
    /// Two different corners out of 0, 1 and 2 give the third in either order; a repeated corner or
    /// one out of range gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(1, 1, -1)]
    [InlineData(0, 3, -1)]
    public void The_remaining_corner_is_the_one_neither_given(int a, int b, int remaining)
    {
        Assert.Equal(remaining, Crackable.GetRemainingTriIndex(a, b));
    }

    [Fact]
    public void A_crack_runs_across_neighbouring_triangles_opening_gaps_and_a_restart_mends_it()
    {
        var crack = MakeCrackable(Sheet(6, 6));
        var original = (Vector3[])crack.m_OriginalMesh.Vertices.Clone();
        crack.Crack();
        _world.Run(1.5f);
        Assert.True(crack.SegmentsMade >= 5, "segments made: " + crack.SegmentsMade);
        var cracked = crack.m_OriginalMesh.Vertices;
        Assert.All(cracked, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
        int moved = cracked.Where((v, i) => v != original[i]).Count();
        // Five segments, for example, must have moved at least ten vertices.
        Assert.True(moved >= 2 * crack.SegmentsMade, "each segment pulls two corners; moved " + moved);

        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.Equal(original, crack.m_OriginalMesh.Vertices);
        Assert.False(crack.m_HasStartedCracking);
        // The restart must also lift the rule of one crack per life, or this call would only log a
        // warning.
        crack.Crack();
        _world.Run(0.5f);
        Assert.True(crack.SegmentsMade > 0, "a mended surface cracks again");
    }

    [Fact]
    public void A_second_crack_in_one_life_only_warns_once()
    {
        var crack = MakeCrackable(Sheet(3, 3));
        crack.Crack();
        _world.Run(0.1f);
        var before = (Vector3[])crack.m_OriginalMesh.Vertices.Clone();
        int lines = crack.LinesStarted;
        // No frame runs between the copy above and the checks below, so any new line or moved
        // corner would be this call's doing.
        crack.Crack();
        Assert.Single(_logs, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Already cracking object Surface", StringComparison.Ordinal));
        Assert.Equal(lines, crack.LinesStarted);
        Assert.Equal(before, crack.m_OriginalMesh.Vertices);
    }

    [Fact]
    public void Corners_on_top_of_each_other_stay_put_instead_of_going_nan()
    {
        // The first triangle has two corners at (1, 0, 0), so one edge has no length, and
        // normalising such an edge would divide by zero.
        var mesh = new Mesh
        {
            Vertices = [new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f)],
            Triangles = [0, 1, 2, 3, 4, 5],
        };
        var crack = MakeCrackable(mesh);
        crack.Crack();
        _world.Run(0.5f);
        Assert.All(crack.m_OriginalMesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
    }

    [Fact]
    public void In_a_mirrored_surface_the_hook_is_found_on_its_own_side()
    {
        var mirror = new Entity("Mirrored");
        mirror.Transform.Position = new Vector3(10f, 0f, 0f);
        mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var crack = MakeCrackable(Sheet(4, 1), mirror);
        // Three metres left of the mirrored surface's pivot on the plane is three metres along its own +x.
        var local = crack.ToMeshSpace(new Vector2(7f, 0.5f));
        // Without the mirroring, x would come out as -3, off the sheet, which spans 0 to 4.
        Assert.Equal(3f, local.X, 3);
        Assert.Equal(0.5f, local.Y, 3);
    }
}
