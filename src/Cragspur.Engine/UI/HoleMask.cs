namespace Cragspur.Engine.UI;

/// <summary>
/// A dim over its whole rectangle with a clear round hole, for pointing at one element, in this graphic's local units. Pointer hits inside the hole pass through to whatever is under it; hits
/// on the dim are taken, so nothing else can be pressed.
/// </summary>
public sealed class HoleMask : Graphic
{
    /// <summary>Segments of a full circle of outline.</summary>
    public const int CircleSegments = 64;

    private Vector2 _center;
    private float _radius = 100f;
    private readonly List<Vector2> _outline = new();
    private readonly List<float> _angles = new();

    /// <summary>The hole's centre in local units (the pivot is the origin).</summary>
    public Vector2 HoleCenter
    {
        get => _center;
        set { if (_center != value) { _center = value; SetVerticesDirty(); } }
    }

    /// <summary>The radius of the hole.</summary>
    public float HoleRadius
    {
        get => _radius;
        set
        {
            float v = MathF.Max(0f, value);
            if (_radius != v) { _radius = v; SetVerticesDirty(); }
        }
    }

    /// <summary>Whether a local point lies in the hole.</summary>
    public bool IsInHole(Vector2 local) => (local - _center).LengthSquared() < _radius * _radius;

    public override bool IsRaycastLocationValid(Vector2 localPoint) =>
        RectTransform.Rect.Contains(localPoint) && !IsInHole(localPoint);

    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
        var r = b.Rect;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        if (!r.Contains(_center) || _radius <= 0f)
        {
            b.AddQuad(r.Min, r.Max, Color.White);
            return;
        }
        BuildOutline();
        // Every corner of the dim is its own ray, so the ring between outline and edge is exact.
        _angles.Clear();
        for (int i = 0; i < _outline.Count; i++)
            _angles.Add(AngleOf(_outline[i] - _center));
        Span<Vector2> corners = stackalloc Vector2[] { r.Min, new Vector2(r.XMax, r.YMin), r.Max, new Vector2(r.XMin, r.YMax) };
        foreach (var c in corners)
            _angles.Add(AngleOf(c - _center));
        _angles.Sort();

        int first = -1, prevInner = -1, prevOuter = -1;
        int firstOuter = -1;
        for (int i = 0; i < _angles.Count; i++)
        {
            var dir = new Vector2(MathF.Cos(_angles[i]), MathF.Sin(_angles[i]));
            float outer = RayToRect(r, dir);
            float inner = MathF.Min(RayToOutline(dir), outer);
            int vi = b.AddVertex(_center + dir * inner, Vector2.Zero, Color.White);
            int vo = b.AddVertex(_center + dir * outer, Vector2.Zero, Color.White);
            if (prevInner >= 0)
            {
                b.AddTriangle(prevInner, prevOuter, vo);
                b.AddTriangle(vo, vi, prevInner);
            }
            else
            {
                first = vi;
                firstOuter = vo;
            }
            prevInner = vi;
            prevOuter = vo;
        }
        b.AddTriangle(prevInner, prevOuter, firstOuter);
        b.AddTriangle(firstOuter, first, prevInner);
    }

    private void BuildOutline()
    {
        _outline.Clear();
        for (int i = 0; i < CircleSegments; i++)
        {
            float a = i * MathF.Tau / CircleSegments;
            _outline.Add(_center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * _radius);
        }
    }

    private static float AngleOf(Vector2 d)
    {
        float a = MathF.Atan2(d.Y, d.X);
        return a < 0f ? a + MathF.Tau : a;
    }

    private float RayToRect(Rect r, Vector2 dir)
    {
        float tx = dir.X > 1e-6f ? (r.XMax - _center.X) / dir.X : dir.X < -1e-6f ? (r.XMin - _center.X) / dir.X : float.MaxValue;
        float ty = dir.Y > 1e-6f ? (r.YMax - _center.Y) / dir.Y : dir.Y < -1e-6f ? (r.YMin - _center.Y) / dir.Y : float.MaxValue;
        return MathF.Max(0f, MathF.Min(tx, ty));
    }

    // The outline is convex around the centre, so the ray leaves it through exactly one edge.
    private float RayToOutline(Vector2 dir)
    {
        float best = float.MaxValue;
        for (int i = 0; i < _outline.Count; i++)
        {
            var a = _outline[i] - _center;
            var b = _outline[(i + 1) % _outline.Count] - _center;
            var e = b - a;
            float denom = MathUtil.Cross(dir, e);
            if (MathF.Abs(denom) < 1e-9f)
                continue;
            float t = MathUtil.Cross(a, e) / denom;
            float u = MathUtil.Cross(a, dir) / denom;
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f)
                best = MathF.Min(best, t);
        }
        return best == float.MaxValue ? 0f : best;
    }
}
