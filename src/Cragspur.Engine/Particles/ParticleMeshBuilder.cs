/*
 * Rewrites the vertices and colours of one shared mesh from the live particles on each Build call,
 * as camera-facing quads or as six-tipped shards. Build picks a buffer set by render mode and slot
 * count, fills the live slots, neutralises the rest, then hands the arrays to the mesh. Quads and
 * Shards lay out the UVs and indices once per set, so both must agree with the vertex order Build
 * writes. Every call returns the same Mesh, so a new Build replaces what an earlier caller still
 * holds.
 */
namespace Cragspur.Engine.Particles;

/// <summary>
/// Turns particles into one vertex-coloured mesh in world space. Buffers come in power-of-two sizes of particles and
/// are kept, so a warm emitter allocates nothing; slots past the live particles collapse to a point and draw nothing.
/// Front faces wind clockwise as the camera sees them.
/// </summary>
internal sealed class ParticleMeshBuilder : IDisposable
{
    private const int MinimumSlots = 16;
    private const float HalfTurnDegrees = 180f;

    // An octahedron: six tips, eight faces, wound clockwise seen from outside.
    private static readonly Vector3[] ShardTips =
    [
        new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 1f, 0f), new(0f, -1f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f),
    ];

    /// <summary>
    /// Must stay below ShardTips: static initialisers run in textual order, and WindShardFaces
    /// reads the tips.
    /// </summary>
    private static readonly int[] ShardFaces = WindShardFaces();

    private static readonly Vector2[] QuadUvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    private readonly Mesh _mesh = new() { Name = "Particles" };
    private readonly Dictionary<(ParticleRenderMode, int), Buffers> _buffers = new();
    private Buffers? _current;

    public Mesh Build(ReadOnlySpan<Particle> particles, ParticleRenderMode mode, Matrix4x4 view, Matrix4x4 toWorld, bool transform)
    {
        // Doubles from 16 until all particles fit: 40 particles give 64 slots, and none still give
        // 16.
        int slots = MinimumSlots;
        while (slots < particles.Length)
            slots *= 2;
        var buffers = BuffersFor(mode, slots);
        var vertices = buffers.Vertices;
        var colors = buffers.Colors;

        // The camera's right and up in world space are the first two columns of the view matrix.
        var right = new Vector3(view.M11, view.M21, view.M31).SafeNormalize();
        var up = new Vector3(view.M12, view.M22, view.M32).SafeNormalize();
        int perParticle = mode == ParticleRenderMode.Billboard ? 4 : ShardTips.Length;

        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Only the centre goes through toWorld; size and rotation are used as they are, so a
            // scaled emitter spreads its particles without enlarging them.
            var centre = transform ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = p.Size * 0.5f;
            int v = i * perParticle;
            if (mode == ParticleRenderMode.Billboard)
            {
                float radians = p.Rotation * MathUtil.Deg2Rad;
                float c = MathF.Cos(radians), s = MathF.Sin(radians);
                // Turns the camera's axes within the view plane: at 90 degrees r becomes up * half
                // and u becomes -right * half.
                var r = (right * c + up * s) * half;
                var u = (up * c - right * s) * half;
                // Corner order left-bottom, left-top, right-top, right-bottom, matching QuadUvs
                // and the indices from Quads.
                vertices[v] = centre - r - u;
                vertices[v + 1] = centre - r + u;
                vertices[v + 2] = centre + r + u;
                vertices[v + 3] = centre + r - u;
            }
            else
            {
                // The seed's low byte adds a fixed starting turn of 0 to 180 degrees, so shards of
                // equal Rotation differ: a byte of 51 adds 36. ShardAxis uses the other 24 bits.
                var turn = Quaternion.CreateFromAxisAngle(ShardAxis(p.Seed), (p.Rotation + (p.Seed & 0xFF) / 255f * HalfTurnDegrees) * MathUtil.Deg2Rad);
                for (int k = 0; k < ShardTips.Length; k++)
                    vertices[v + k] = centre + Vector3.Transform(ShardTips[k] * half, turn);
            }
            for (int k = 0; k < perParticle; k++)
                colors[v + k] = p.Color;
        }

        // Spare slots collapse onto a live vertex rather than the origin, which would stretch
        // bounds taken over the vertices.
        var rest = particles.Length > 0 ? vertices[0] : Vector3.Zero;
        for (int v = particles.Length * perParticle; v < vertices.Length; v++)
            vertices[v] = rest;
        // Reused arrays still hold colours from an earlier call with more particles.
        Array.Clear(colors, particles.Length * perParticle, colors.Length - particles.Length * perParticle);

        // UVs and indices depend only on mode and slot count, so they are reassigned only when the
        // buffer set changes.
        if (!ReferenceEquals(_current, buffers))
        {
            _current = buffers;
            _mesh.Vertices = vertices;
            _mesh.Colors = colors;
            _mesh.Uvs = buffers.Uvs;
            _mesh.Triangles = buffers.Triangles;
        }
        else
        {
            _mesh.Vertices = vertices;
            _mesh.Colors = colors;
        }
        return _mesh;
    }

    public void Dispose() => _mesh.Dispose();

    private Buffers BuffersFor(ParticleRenderMode mode, int slots)
    {
        if (_buffers.TryGetValue((mode, slots), out var existing))
            return existing;
        var made = mode == ParticleRenderMode.Billboard ? Quads(slots) : Shards(slots);
        _buffers[(mode, slots)] = made;
        return made;
    }

    private static Buffers Quads(int slots)
    {
        var uvs = new Vector2[slots * 4];
        var triangles = new int[slots * 6];
        for (int i = 0; i < slots; i++)
        {
            for (int k = 0; k < 4; k++)
                uvs[i * 4 + k] = QuadUvs[k];
            int v = i * 4, t = i * 6;
            triangles[t] = v;
            triangles[t + 1] = v + 1;
            triangles[t + 2] = v + 2;
            triangles[t + 3] = v;
            triangles[t + 4] = v + 2;
            triangles[t + 5] = v + 3;
        }
        return new Buffers(new Vector3[slots * 4], new Color[slots * 4], uvs, triangles);
    }

    private static Buffers Shards(int slots)
    {
        int perParticle = ShardTips.Length;
        var triangles = new int[slots * ShardFaces.Length];
        // Offsets the face indices by six vertices a shard: index 4 of shard 2 becomes 2 * 6 + 4 =
        // 16.
        for (int i = 0; i < slots; i++)
            for (int k = 0; k < ShardFaces.Length; k++)
                triangles[i * ShardFaces.Length + k] = i * perParticle + ShardFaces[k];
        return new Buffers(new Vector3[slots * perParticle], new Color[slots * perParticle], new Vector2[slots * perParticle], triangles);
    }

    private static Vector3 ShardAxis(uint seed)
    {
        // Bits 8 to 19 give the angle and bits 20 to 31 the height z; uniform in both, the axis is
        // spread evenly over the unit sphere.
        float a = (seed >> 8 & 0xFFF) / 4095f * MathF.Tau;
        float z = (seed >> 20 & 0xFFF) / 4095f * 2f - 1f;
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private static int[] WindShardFaces()
    {
        // Indices into ShardTips, paired by axis; one from each pair makes a face per octant.
        int[] xs = [0, 1], ys = [2, 3], zs = [4, 5];
        var faces = new List<int>();
        foreach (int x in xs)
            foreach (int y in ys)
                foreach (int z in zs)
                {
                    var a = ShardTips[x];
                    var b = ShardTips[y];
                    var c = ShardTips[z];
                    var outward = a + b + c;
                    // Clockwise as seen from outside, the same turn as a camera-facing quad drawn left-bottom, left-top, right-top.
                    bool clockwise = Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f;
                    // Tips 0, 2, 4 give a dot product of 3 and keep their order; 1, 2, 4 give -3
                    // and become 1, 4, 2.
                    faces.AddRange(clockwise ? [x, y, z] : [x, z, y]);
                }
        return faces.ToArray();
    }

    /// <summary>
    /// Build overwrites Vertices and Colors in place; Uvs and Triangles stay as first made.
    /// </summary>
    private sealed record Buffers(Vector3[] Vertices, Color[] Colors, Vector2[] Uvs, int[] Triangles);
}
