namespace Cragspur.Assets;

/// <summary>The summit flag's animator states.</summary>
public static class SummitFlagStates
{
    /// <summary>The cloth down at the foot of the pole (the first state).</summary>
    public const string Reset = "Reset";

    /// <summary>The cloth runs up the pole and stays at the top.</summary>
    public const string FlagRising = "FlagRising";

    /// <summary>The cloth's own animator: it waves, always.</summary>
    public const string Wave = "Wave";
}

/// <summary>
/// The summit flag: a pole on a cairn of snowy stones, and a cloth of hinged strips ("Pole/Cloth/Strip1" to
/// "Strip4") that ripples. The root's animator raises the cloth; the cloth's own animator waves it.
/// </summary>
public sealed record SummitFlagRig(Entity Root, Animator Animator, Entity Cloth, Animator ClothAnimator);

public static class SummitFlagModel
{
    private const float PoleHeight = 5.2f;
    private const float ClothTop = 5.0f;
    private const float ClothBottom = 1.5f;
    private const float ClothHeight = 1.3f;
    private const float StripWidth = 0.55f;
    private const int Strips = 4;
    private static readonly Lazy<(AnimationClip[] Root, AnimationClip Wave)> SharedClips = new(CreateClips);

    public static SummitFlagRig Build(Entity? parent, string name = "SummitFlag")
    {
        var m = ModelKit.NewMaterial(name);
        var root = new Entity(name, parent);
        var animator = root.Add(new Animator());
        var pole = ModelKit.Part("Pole", root, Vector3.Zero, m, b =>
        {
            Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, PoleHeight, 0f), 0.08f, 0.065f, 6, Palette.MetalDark);
            Shapes.Sphere(b, new Vector3(0f, PoleHeight + 0.05f, 0f), 0.14f, 1, Palette.Gold);
            for (int i = 0; i < 5; i++)
            {
                float a = MathF.Tau * i / 5f;
                Shapes.Rock(b, new Vector3(MathF.Cos(a) * 0.45f, 0.12f, MathF.Sin(a) * 0.35f), new Vector3(0.5f, 0.4f, 0.45f), 0, 0.2f, 50 + i, Palette.Stone);
            }
            Shapes.Rock(b, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.45f, 0.5f), 0, 0.2f, 57, Palette.StoneDark);
            Shapes.Rock(b, new Vector3(0f, 0.66f, 0f), new Vector3(0.72f, 0.22f, 0.6f), 0, 0.15f, 58, Palette.Snow);
        });
        var cloth = ModelKit.Pivot("Cloth", pole, new Vector3(0.07f, ClothBottom, 0f));
        var parentStrip = cloth;
        for (int i = 1; i <= Strips; i++)
        {
            int index = i;
            parentStrip = ModelKit.Part("Strip" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), parentStrip,
                i == 1 ? Vector3.Zero : new Vector3(StripWidth, 0f, 0f), m, b => Strip(b, index));
        }
        var clothAnimator = cloth.Add(new Animator());
        clothAnimator.AddClip(SharedClips.Value.Wave);
        foreach (var clip in SharedClips.Value.Root)
            animator.AddClip(clip);
        animator.DefaultState = SummitFlagStates.Reset;
        return new SummitFlagRig(root, animator, cloth, clothAnimator);
    }

    // A strip of cloth hanging down from its top edge, coloured on both sides; the middle strips carry a star.
    private static void Strip(MeshBuilder b, int index)
    {
        var color = index % 2 == 0 ? Palette.Orange : Palette.Orange * 1.08f;
        var a = new Vector3(0f, 0f, 0f);
        var c = new Vector3(StripWidth, 0f, 0f);
        var d = new Vector3(StripWidth, -ClothHeight + index * 0.04f, 0f);
        var e = new Vector3(0f, -ClothHeight + (index - 1) * 0.04f, 0f);
        b.AddFacing(-Vector3.UnitZ, a, c, d, color);
        b.AddFacing(-Vector3.UnitZ, a, d, e, color);
        b.AddFacing(Vector3.UnitZ, a, c, d, color * 0.85f);
        b.AddFacing(Vector3.UnitZ, a, d, e, color * 0.85f);
        if (index == 2)
            ModelKit.Star(b, new Vector3(StripWidth, -ClothHeight * 0.5f, 0f), 0.36f, 0.03f, Palette.Snow);
    }

    private static (AnimationClip[] Root, AnimationClip Wave) CreateClips()
    {
        const string cloth = "Pole/Cloth";
        var rig = new RigChannels().Channel(cloth, AnimatedProperty.PositionY, ClothBottom);
        var reset = new ClipBuilder(rig, SummitFlagStates.Reset, 0.3f, false).PosY(cloth, ClothBottom);
        var rising = new ClipBuilder(rig, SummitFlagStates.FlagRising, 1.6f, false)
            .Key(cloth, AnimatedProperty.PositionY, (0f, ClothBottom), (1.3f, ClothTop - ClothHeight * 0.05f + 0.12f), (1.6f, ClothTop - ClothHeight * 0.05f));

        var waveRig = new RigChannels();
        string path = "";
        var wave = new ClipBuilder(waveRig, SummitFlagStates.Wave, 1.2f, true);
        for (int i = 1; i <= Strips; i++)
        {
            path += (path.Length == 0 ? "" : "/") + "Strip" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            float amp = 8f + 6f * i;
            // Each strip lags the one before, so a ripple runs out to the free end.
            float phase = i * 0.25f;
            var keys = new (float, float)[9];
            for (int k = 0; k < keys.Length; k++)
            {
                float t = 1.2f * k / (keys.Length - 1);
                keys[k] = (t, amp * MathF.Sin(MathF.Tau * (t / 1.2f - phase)));
            }
            wave.Key(path, AnimatedProperty.RotationY, keys);
        }
        return (new[] { reset.Build(), rising.Build() }, wave.Build());
    }
}
