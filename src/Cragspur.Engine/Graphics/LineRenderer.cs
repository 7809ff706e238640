namespace Cragspur.Engine.Graphics;

/// <summary>
/// Draws a polyline as a ribbon facing the camera, with round joins, an optional dark edge on both sides (a rope) and
/// colours along its length from <see cref="StartColor"/> to <see cref="EndColor"/> or a <see cref="Gradient"/>.
/// Widths run from <see cref="StartWidth"/> to <see cref="EndWidth"/> times <see cref="WidthMultiplier"/>. The ribbon
/// is rebuilt for each camera that draws it, in world space.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Radians of a join's or cap's arc a fan triangle covers.</summary>
    private const float ArcStep = MathF.PI / 6f;

    /// <summary>Turns smaller than this (cosine) need no join.</summary>
    private const float StraightCosine = 0.9995f;

    private readonly List<Vector3> _positions = new() { Vector3.Zero, Vector3.UnitZ };
    private readonly List<Slot> _slots = new();
    private readonly RibbonBuilder _builder = new();
    private readonly List<Vector3> _world = new();
    private Material? _defaultMaterial;

    public LineRenderer() => CastShadows = false;

    /// <summary>Points are world positions; otherwise they are in the line's own space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colours along the line's length; when set it takes the place of the start and end colours.</summary>
    public ColorGradient? Gradient { get; set; }

    /// <summary>The colour of a band along both sides; null for none.</summary>
    public Color? EdgeColor { get; set; }

    private float _edgeFraction = 0.25f;

    /// <summary>Share of the width each edge band takes, 0 to 0.45.</summary>
    public float EdgeFraction
    {
        get => _edgeFraction;
        set => _edgeFraction = Math.Clamp(value, 0f, 0.45f);
    }

    /// <summary>How far behind the middle the edge band lies, so the two never fight for depth.</summary>
    public float EdgeDepthOffset { get; set; } = 0.02f;

    public bool RoundJoins { get; set; } = true;

    public bool RoundCaps { get; set; }

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _positions.Count)
                _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value)
                _positions.Add(_positions.Count > 0 ? _positions[^1] : Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions)
            _positions.Add(p);
    }

    public Color ColorAt(float t) => Gradient is { } g ? g.Evaluate(t) : Color.Lerp(StartColor, EndColor, t);

    public float WidthAt(float t) => MathUtil.LerpUnclamped(StartWidth, EndWidth, MathUtil.Clamp01(t)) * WidthMultiplier;

    protected internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        FillWorldPoints();
        if (_world.Count < 2)
        {
            bounds = default;
            return false;
        }
        Vector3 min = _world[0], max = _world[0];
        foreach (var p in _world)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        float reach = MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth)) * MathF.Abs(WidthMultiplier) * 0.5f + EdgeDepthOffset;
        var pad = new Vector3(reach);
        bounds = Bounds.FromMinMax(min - pad, max + pad);
        return true;
    }

    protected internal override void CollectDrawItems(RenderView view, List<DrawItem> into)
    {
        var slot = SlotFor(view.Camera);
        BuildMesh(slot.Mesh, view.Position, view.Forward, view.Orthographic);
        if (slot.Mesh.VertexCount == 0)
            return;
        if (MaterialCount == 0 || SharedMaterialAt(0) is null)
        {
            _defaultMaterial ??= new Material { Name = "Line", Unlit = true, DoubleSided = true, CastShadows = false, ReceiveShadows = false };
            into.Add(MakeItem(slot.Mesh, Matrix4x4.Identity, _defaultMaterial));
            return;
        }
        for (int i = 0; i < MaterialCount; i++)
            if (SharedMaterialAt(i) is { } material)
                into.Add(MakeItem(slot.Mesh, Matrix4x4.Identity, material));
    }

    /// <summary>
    /// Builds the ribbon in world space into <paramref name="target"/> as a camera at <paramref name="viewPosition"/>
    /// looking along <paramref name="viewForward"/> sees it; its triangles wind clockwise as that camera sees them.
    /// </summary>
    public void BuildMesh(Mesh target, Vector3 viewPosition, Vector3 viewForward, bool orthographic)
    {
        FillWorldPoints();
        var b = _builder;
        b.Begin(viewPosition, viewForward.SafeNormalize(), orthographic,
            Alignment == LineAlignment.TransformZ ? Transform.Forward.SafeNormalize() : (Vector3?)null);
        if (_world.Count >= 2)
        {
            if (EdgeColor is { } edge && EdgeFraction > 0f)
            {
                b.AddStrip(_world, this, 1f, EdgeDepthOffset, edge);
                b.AddStrip(_world, this, 1f - 2f * EdgeFraction, 0f, null);
            }
            else
            {
                b.AddStrip(_world, this, 1f, 0f, null);
            }
        }
        b.WriteTo(target);
    }

    protected override void OnRendererDestroyed()
    {
        foreach (var s in _slots)
            s.Mesh.Dispose();
        _slots.Clear();
    }

    private void FillWorldPoints()
    {
        _world.Clear();
        if (UseWorldSpace)
        {
            _world.AddRange(_positions);
            return;
        }
        var m = Transform.LocalToWorld;
        foreach (var p in _positions)
            _world.Add(Vector3.Transform(p, m));
    }

    private Slot SlotFor(Camera camera)
    {
        Slot? free = null;
        foreach (var s in _slots)
        {
            if (ReferenceEquals(s.Camera, camera))
                return s;
            if (free is null && (s.Camera is null || s.Camera.IsDestroyed))
                free = s;
        }
        if (free is null)
        {
            free = new Slot(new Mesh { Name = $"{Entity.Name} line" });
            _slots.Add(free);
        }
        free.Camera = camera;
        return free;
    }

    private sealed class Slot(Mesh mesh)
    {
        public readonly Mesh Mesh = mesh;
        public Camera? Camera;
    }

    /// <summary>Gathers a ribbon's triangles; each triangle is turned to face the viewer as it is added.</summary>
    private sealed class RibbonBuilder
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<Color> _colors = new();
        private readonly List<int> _triangles = new();
        private readonly List<float> _along = new();
        private Vector3 _viewPosition, _viewForward;
        private bool _orthographic;
        private Vector3? _fixedFacing;

        public void Begin(Vector3 viewPosition, Vector3 viewForward, bool orthographic, Vector3? fixedFacing)
        {
            _vertices.Clear();
            _colors.Clear();
            _triangles.Clear();
            _viewPosition = viewPosition;
            _viewForward = viewForward == Vector3.Zero ? Vector3.UnitZ : viewForward;
            _orthographic = orthographic;
            _fixedFacing = fixedFacing is { } f && f != Vector3.Zero ? f : null;
        }

        /// <summary>The direction in which the viewer looks at a point.</summary>
        private Vector3 Look(Vector3 p)
        {
            if (_fixedFacing is { } f)
                return f;
            if (_orthographic)
                return _viewForward;
            var d = (p - _viewPosition).SafeNormalize();
            return d == Vector3.Zero ? _viewForward : d;
        }

        /// <summary>One band of the ribbon: <paramref name="widthScale"/> of the line's width, pushed back by <paramref name="depthOffset"/>.</summary>
        public void AddStrip(List<Vector3> points, LineRenderer line, float widthScale, float depthOffset, Color? solid)
        {
            _along.Clear();
            float total = 0f;
            _along.Add(0f);
            for (int i = 1; i < points.Count; i++)
            {
                total += Vector3.Distance(points[i - 1], points[i]);
                _along.Add(total);
            }
            float T(int i) => total > 0f ? _along[i] / total : (points.Count > 1 ? i / (float)(points.Count - 1) : 0f);
            Color C(int i) => solid ?? line.ColorAt(T(i));
            float H(int i) => line.WidthAt(T(i)) * widthScale * 0.5f;
            Vector3 P(int i) => points[i] + Look(points[i]) * depthOffset;

            Vector3 previousSide = default;
            bool hasPrevious = false;
            int lastSegment = -1;
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var dir = points[i + 1] - points[i];
                if (dir.LengthSquared() < 1e-12f)
                    continue;
                dir = Vector3.Normalize(dir);
                var mid = (points[i] + points[i + 1]) * 0.5f;
                var side = Vector3.Cross(Look(mid), dir).SafeNormalize();
                if (side == Vector3.Zero)
                    continue;
                var p0 = P(i);
                var p1 = P(i + 1);
                float h0 = H(i), h1 = H(i + 1);
                if (hasPrevious && line.RoundJoins && Vector3.Dot(previousSide, side) < StraightCosine)
                {
                    AddArc(p0, previousSide * h0, side * h0, C(i));
                    AddArc(p0, -previousSide * h0, -side * h0, C(i));
                }
                else if (!hasPrevious && line.RoundCaps)
                {
                    AddCap(p0, side * h0, -dir * h0, C(i));
                }
                Quad(p0 - side * h0, p0 + side * h0, p1 + side * h1, p1 - side * h1, C(i), C(i), C(i + 1), C(i + 1));
                previousSide = side;
                hasPrevious = true;
                lastSegment = i;
            }
            if (hasPrevious && line.RoundCaps)
            {
                int end = lastSegment + 1;
                var dir = (points[end] - points[lastSegment]).SafeNormalize();
                AddCap(P(end), previousSide * H(end), dir * H(end), C(end));
            }
        }

        /// <summary>A fan around <paramref name="centre"/> from one radius to another, the short way round.</summary>
        private void AddArc(Vector3 centre, Vector3 from, Vector3 to, Color color)
        {
            float radius = from.Length();
            if (radius <= 0f)
                return;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / (radius * to.Length()), -1f, 1f));
            var axis = Vector3.Cross(from, to).SafeNormalize();
            if (axis == Vector3.Zero)
                return;
            int steps = Math.Max(1, (int)MathF.Ceiling(angle / ArcStep));
            var previous = centre + from;
            for (int s = 1; s <= steps; s++)
            {
                var q = Quaternion.CreateFromAxisAngle(axis, angle * s / steps);
                var next = centre + Vector3.Transform(from, q);
                Triangle(centre, previous, next, color, color, color);
                previous = next;
            }
        }

        /// <summary>A half disc at a line's end, from +side round through <paramref name="outward"/> to -side.</summary>
        private void AddCap(Vector3 centre, Vector3 side, Vector3 outward, Color color)
        {
            AddArc(centre, side, outward, color);
            AddArc(centre, outward, -side, color);
        }

        private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color ca, Color cb, Color cc, Color cd)
        {
            Triangle(a, b, c, ca, cb, cc);
            Triangle(a, c, d, ca, cc, cd);
        }

        private void Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
        {
            var normal = Vector3.Cross(b - a, c - a);
            // A front face's normal points back at the viewer.
            if (Vector3.Dot(normal, Look((a + b + c) / 3f)) > 0f)
            {
                (b, c) = (c, b);
                (cb, cc) = (cc, cb);
            }
            int i = _vertices.Count;
            _vertices.Add(a);
            _vertices.Add(b);
            _vertices.Add(c);
            _colors.Add(ca);
            _colors.Add(cb);
            _colors.Add(cc);
            _triangles.Add(i);
            _triangles.Add(i + 1);
            _triangles.Add(i + 2);
        }

        public void WriteTo(Mesh mesh)
        {
            var vertices = mesh.Vertices.Length == _vertices.Count ? mesh.Vertices : new Vector3[_vertices.Count];
            var colors = mesh.Colors.Length == _colors.Count ? mesh.Colors : new Color[_colors.Count];
            var triangles = mesh.Triangles.Length == _triangles.Count ? mesh.Triangles : new int[_triangles.Count];
            _vertices.CopyTo(vertices);
            _colors.CopyTo(colors);
            _triangles.CopyTo(triangles);
            mesh.Triangles = triangles;
            mesh.Colors = colors;
            mesh.Vertices = vertices;
        }
    }
}
