namespace Cragspur.Assets;

/// <summary>
/// What a heated object shows on a cooled lava patch: the spinning snowflake over it, white while it copes and red as
/// it nears its limit, and the frost round it (a calm mist, a hot steam, and the burst when the coolant gives out).
/// </summary>
public static class CoolantTemplates
{
    /// <summary>Above the hero's head and in front of him.</summary>
    public static readonly Vector3 IndicatorOffset = new(0f, 2.3f, -1.2f);

    public static Entity Indicator()
    {
        var root = new Entity("UICoolant");
        root.Transform.LocalPosition = IndicatorOffset;
        var normal = ModelKit.NewMaterial("CoolantNormal");
        normal.Unlit = true;
        normal.Transparent = true;
        var hot = normal.Clone("CoolantHot");
        hot.Tint = Color.Hex("#ff5a48");
        var flake = GadgetModels.Snowflake(root, normal);
        root.Add(new UICoolant { LanMat = normal, RedMat = hot, m_renderer = flake.GetComponent<MeshRenderer>() });
        return root;
    }

    public static Entity Mist() => Frost("CoolantMist", Color.White, Color.Hex("#bfe8ff"), 16f, 0.7f);

    public static Entity Hot() => Frost("CoolantHot", Color.Hex("#ffd0c0"), Color.Hex("#ff8a6a"), 30f, 1.1f);

    public static Entity Pop()
    {
        var root = new Entity("CoolantPop");
        GadgetLook.Burst(root, "Shards", Color.White, Color.Hex("#9fdcf5"), 30, 8f, 0.45f);
        return root;
    }

    private static Entity Frost(string name, Color a, Color b, float rate, float speed)
    {
        var root = new Entity(name);
        var mist = root.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnAwake = false,
            Space = ParticleSpace.World,
            Lifetime = new FloatRange(0.6f, 1f),
            Speed = new FloatRange(speed * 0.5f, speed),
            Size = new FloatRange(0.4f, 0.8f),
            Drag = 1f,
            GravityModifier = -0.05f,
            RatePerSecond = rate,
            MaxParticles = 50,
            StartColor = new ColorRange(a, b),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 1.4f),
            RandomSeed = 17,
        });
        mist.Shape.Kind = ParticleShapeKind.Circle;
        mist.Shape.Radius = 0.9f;
        mist.Material.Texture = GadgetLook.Dot;
        return root;
    }
}
