namespace Cragspur.Engine.Graphics;

/// <summary>
/// Grades the cameras inside it with its <see cref="Profile"/>. A global volume reaches every camera; a local one is a
/// box of <see cref="Size"/> around <see cref="Center"/> in its transform's space, felt fully inside and fading out
/// over <see cref="BlendDistance"/> world units outside. Volumes blend in order of <see cref="Priority"/>, lowest
/// first, each pulling the result towards its profile by its weight.
/// </summary>
public sealed class PostVolume : Component
{
    private float _weight = 1f;

    public PostProfile? Profile { get; set; }

    /// <summary>How strongly the volume applies, 0 to 1.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = MathUtil.Clamp01(value);
    }

    public float Priority { get; set; }

    public bool IsGlobal { get; set; } = true;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public float BlendDistance { get; set; }

    /// <summary>How much the volume applies to a camera at <paramref name="position"/>, weight included.</summary>
    public float InfluenceAt(Vector3 position)
    {
        if (_weight <= 0f)
            return 0f;
        if (IsGlobal)
            return _weight;
        var local = Transform.InverseTransformPoint(position) - Center;
        var half = Size * 0.5f;
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero) * Vector3.Abs(Transform.LossyScale);
        float distance = outside.Length();
        if (distance <= 0f)
            return _weight;
        if (BlendDistance <= 0f || distance >= BlendDistance)
            return 0f;
        return _weight * (1f - distance / BlendDistance);
    }

    protected override void OnActivated() => Runtime.Current.GetSystem<GraphicsSystem>().Add(this);

    protected override void OnDeactivated() => Runtime.Current.GetSystem<GraphicsSystem>().Remove(this);
}
