namespace Cragspur.Assets;

/// <summary>What a climber skin adds to its figure beyond the clothes and headwear a look describes.</summary>
public enum SkinExtra
{
    None,

    /// <summary>A snout with nostrils and two floppy ears.</summary>
    PigFace,

    /// <summary>Shaggy tufts on the shoulders and crown, and two short horns.</summary>
    YetiFur,

    /// <summary>A suit collar round the neck and an antenna on the helmet.</summary>
    SpaceHelmet,

    /// <summary>A wide-brimmed ranger's hat.</summary>
    RangerHat,

    /// <summary>Two feathered tufts on the hood.</summary>
    OwlTufts,

    /// <summary>A gold star on the chest and a crown of little stars.</summary>
    Festival,

    /// <summary>A knotted scarf round the neck.</summary>
    Scarf,
}

/// <summary>One climber skin of the skin table: the figure's look, what it adds, the rope it throws and its portrait's sky.</summary>
public sealed record SkinLook(string Id, FigureLook Figure, SkinExtra Extra, Color Rope, string Sky);

/// <summary>The climber skins, by their table ids, the hero first.</summary>
public static class SkinLooks
{
    public static readonly IReadOnlyList<SkinLook> All =
    [
        new("1000150", HeroModel.Look, SkinExtra.None, Palette.Rope, "#3f8fe8"),
        new("1000151", new FigureLook
        {
            Build = FigureBuild.Slim,
            Jacket = Palette.Teal,
            Trim = Color.Hex("#f2f6ff"),
            Trousers = Color.Hex("#3b2f6e"),
            Headwear = Headwear.Ponytail,
            Hair = Palette.HairRed,
            PackColor = Palette.Purple,
        }, SkinExtra.None, Palette.Pink, "#4aa8d8"),
        new("1000152", new FigureLook
        {
            Build = FigureBuild.Stocky,
            Jacket = Color.Hex("#3d6bb8"),
            Trim = Color.Hex("#ffd84a"),
            Trousers = Color.Hex("#2d4f8c"),
            Skin = Color.Hex("#f5a3b5"),
            Hair = Color.Hex("#e8899e"),
            Headwear = Headwear.ShortHair,
            Goggles = false,
            PackColor = Palette.Wood,
        }, SkinExtra.PigFace, Palette.Green, "#58b4d6"),
        new("1000153", new FigureLook
        {
            Build = FigureBuild.Stocky,
            Jacket = Color.Hex("#eef3fb"),
            Trim = Color.Hex("#bcd2ee"),
            Trousers = Color.Hex("#dfe8f6"),
            Boots = Color.Hex("#8fa6c8"),
            Gloves = Color.Hex("#8fa6c8"),
            Skin = Color.Hex("#9fb4d6"),
            Headwear = Headwear.Hood,
            HeadwearColor = Color.Hex("#eef3fb"),
            Goggles = false,
            Pack = false,
        }, SkinExtra.YetiFur, Palette.Sky, "#10204e"),
        new("1000155", new FigureLook
        {
            Jacket = Color.Hex("#f4f6fa"),
            Trim = Palette.Orange,
            Trousers = Color.Hex("#e2e7f0"),
            Boots = Palette.MetalDark,
            Gloves = Color.Hex("#f4f6fa"),
            Headwear = Headwear.Helmet,
            HeadwearColor = Color.Hex("#f4f6fa"),
            Skin = Palette.SkinBrown,
            PackColor = Palette.Metal,
        }, SkinExtra.SpaceHelmet, Palette.Orange, "#2b2040"),
        new("1000156", new FigureLook
        {
            Build = FigureBuild.Slim,
            Jacket = Palette.Pine,
            Trim = Palette.Olive,
            Trousers = Color.Hex("#6b5a3a"),
            Headwear = Headwear.ShortHair,
            Hair = Palette.HairBlond,
            Skin = Palette.SkinTan,
            Goggles = false,
            PackColor = Palette.WoodDark,
        }, SkinExtra.RangerHat, Palette.Lemon, "#4aa8d8"),
        new("1000157", new FigureLook
        {
            Jacket = Color.Hex("#2e3f8c"),
            Trim = Color.Hex("#c3cdea"),
            Trousers = Color.Hex("#1c2650"),
            Headwear = Headwear.Hood,
            HeadwearColor = Palette.Plum,
            Skin = Palette.SkinDark,
            PackColor = Color.Hex("#58c7c0"),
        }, SkinExtra.OwlTufts, Color.Hex("#58c7c0"), "#10204e"),
        new("1000158", new FigureLook
        {
            Jacket = Palette.Purple,
            Trim = Palette.Gold,
            Trousers = Palette.Plum,
            Headwear = Headwear.Bun,
            Hair = Palette.HairBlack,
            Goggles = false,
            PackColor = Palette.Pink,
        }, SkinExtra.Festival, Palette.Gold, "#9a6ae6"),
        new("1000159", new FigureLook
        {
            Build = FigureBuild.Child,
            Jacket = Palette.Green,
            Trim = Palette.Lemon,
            Trousers = Palette.Navy,
            Headwear = Headwear.Beanie,
            HeadwearColor = Palette.Orange,
            Skin = Palette.SkinLight,
            PackColor = Palette.Orange,
        }, SkinExtra.Scarf, Palette.Cobalt, "#3f8fe8"),
    ];

    public static SkinLook? Find(string id)
    {
        foreach (var look in All)
            if (look.Id == id)
                return look;
        return null;
    }

    /// <summary>Adds what the skin's look cannot say to a built hero.</summary>
    public static void Dress(HeroRig rig, SkinLook skin)
    {
        if (skin.Extra == SkinExtra.None)
            return;
        var material = ModelKit.NewMaterial("Skin_" + skin.Id);
        var figure = rig.Figure;
        var look = skin.Figure;
        // The head's size follows the figure's build, as the builder lays it out.
        float s = look.Build switch
        {
            FigureBuild.Slim => 1.15f,
            FigureBuild.Stocky => 1.22f,
            FigureBuild.Child => 1.38f,
            _ => 1.2f,
        };
        switch (skin.Extra)
        {
            case SkinExtra.PigFace:
                ModelKit.Part("Snout", figure.Head, new Vector3(0f, 0.34f * s, -0.36f * s), material, b =>
                {
                    Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0f, -0.14f * s), 0.15f * s, 0.14f * s, 9, look.Skin * 0.92f);
                    Shapes.Box(b, new Vector3(-0.05f * s, 0f, -0.145f * s), new Vector3(0.035f, 0.06f, 0.02f) * s, Palette.Mouth);
                    Shapes.Box(b, new Vector3(0.05f * s, 0f, -0.145f * s), new Vector3(0.035f, 0.06f, 0.02f) * s, Palette.Mouth);
                });
                foreach (int side in new[] { -1, 1 })
                    ModelKit.Part(side < 0 ? "EarR" : "EarL", figure.Head, new Vector3(side * 0.3f * s, 0.72f * s, 0f), material, b =>
                    {
                        using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(-25f, 0f, side * -38f), Vector3.One))
                            Shapes.Cone(b, Vector3.Zero, 0.14f * s, 0.3f * s, 5, look.Skin * 0.95f);
                    });
                break;
            case SkinExtra.YetiFur:
                ModelKit.Part("Fur", figure.Torso, Vector3.Zero, material, b =>
                {
                    for (int i = 0; i < 6; i++)
                    {
                        float side = i % 2 == 0 ? -1f : 1f;
                        Shapes.Rock(b, new Vector3(side * (0.28f + 0.05f * (i / 2)), 1.0f - 0.09f * (i / 2), 0.02f * i), new Vector3(0.22f), 0, 0.18f, i + 3, look.Jacket * 0.96f);
                    }
                });
                foreach (int side in new[] { -1, 1 })
                    ModelKit.Part(side < 0 ? "HornR" : "HornL", figure.Head, new Vector3(side * 0.28f * s, 0.86f * s, 0.02f), material, b =>
                    {
                        using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(0f, 0f, side * -30f), Vector3.One))
                            Shapes.Cone(b, Vector3.Zero, 0.08f * s, 0.26f * s, 6, Palette.Horn);
                    });
                break;
            case SkinExtra.SpaceHelmet:
                ModelKit.Part("Bubble", figure.Head, Vector3.Zero, material, b =>
                {
                    Shapes.Cylinder(b, new Vector3(0f, -0.04f, 0f), new Vector3(0f, 0.08f, 0f), 0.42f * s, 0.4f * s, 10, Palette.Metal);
                    Shapes.Cylinder(b, new Vector3(0.3f * s, 0.8f * s, 0f), new Vector3(0.36f * s, 1.15f * s, 0f), 0.025f, 0.02f, 5, Palette.MetalDark);
                    Shapes.Rock(b, new Vector3(0.36f * s, 1.17f * s, 0f), new Vector3(0.08f), 0, 0f, 0, Palette.Orange);
                });
                break;
            case SkinExtra.RangerHat:
                ModelKit.Part("Hat", figure.Head, new Vector3(0f, 0.62f * s, 0f), material, b =>
                {
                    Shapes.Cylinder(b, Vector3.Zero, new Vector3(0f, 0.05f, 0f), 0.62f * s, 0.6f * s, 12, Color.Hex("#b08a52"));
                    Shapes.Cylinder(b, new Vector3(0f, 0.04f, 0f), new Vector3(0f, 0.32f * s, 0f), 0.34f * s, 0.28f * s, 10, Color.Hex("#a07a44"));
                    Shapes.Cylinder(b, new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.11f, 0f), 0.35f * s, 0.35f * s, 10, Palette.Pine);
                });
                break;
            case SkinExtra.OwlTufts:
                foreach (int side in new[] { -1, 1 })
                    ModelKit.Part(side < 0 ? "TuftR" : "TuftL", figure.Head, new Vector3(side * 0.26f * s, 0.88f * s, 0.04f), material, b =>
                    {
                        using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(10f, 0f, side * -24f), Vector3.One))
                            Shapes.Cone(b, Vector3.Zero, 0.12f * s, 0.34f * s, 4, look.HeadwearColor * 0.8f);
                    });
                break;
            case SkinExtra.Festival:
                ModelKit.Part("Badge", figure.Torso, new Vector3(0.16f, 0.7f, -0.36f), material, b =>
                {
                    using (b.Part(Vector3.Zero, MathUtil.FromEulerDegrees(90f, 0f, 0f), Vector3.One))
                        ModelKit.Star(b, Vector3.Zero, 0.14f, 0.05f, Palette.Gold);
                });
                ModelKit.Part("Crown", figure.Head, new Vector3(0f, 0.62f * s, 0f), material, b =>
                {
                    Shapes.Ring(b, Vector3.Zero, 0.36f * s, 0.04f, 12, 4, Palette.Gold);
                    for (int i = 0; i < 5; i++)
                    {
                        float a = MathF.Tau * i / 5f;
                        using (b.Part(new Vector3(MathF.Sin(a) * 0.36f * s, 0.1f, -MathF.Cos(a) * 0.36f * s), MathUtil.FromEulerDegrees(90f, -a * 180f / MathF.PI, 0f), Vector3.One))
                            ModelKit.Star(b, Vector3.Zero, 0.09f, 0.03f, i % 2 == 0 ? Palette.Gold : Palette.Pink);
                    }
                });
                break;
            case SkinExtra.Scarf:
                ModelKit.Part("Scarf", figure.Torso, Vector3.Zero, material, b =>
                {
                    float neck = 0.72f * 0.84f;
                    Shapes.Ring(b, new Vector3(0f, neck * 0.98f, 0f), 0.24f, 0.08f, 10, 5, Palette.HeroJacket);
                    Shapes.BevelledBox(b, new Vector3(0.12f, neck * 0.8f, -0.3f), new Vector3(0.12f, 0.3f, 0.05f), 0.02f, Palette.HeroJacket * 0.9f);
                });
                break;
        }
    }
}
