namespace Cragspur.Assets;

/// <summary>
/// A built stranded person. <see cref="Model"/> holds every mesh of the body; <see cref="Goggles"/>,
/// <see cref="Face"/>, <see cref="Headwear"/> and <see cref="Pompom"/> are the parts that may be switched on their own.
/// </summary>
public sealed record MemberRig(FigureRig Figure, Entity? Goggles, Entity Face, Entity Headwear, Entity? Pompom)
{
    public Entity Root => Figure.Root;
    public Animator Animator => Figure.Animator;
    public Entity Model => Figure.Model;
}

/// <summary>Builds stranded people: any build, clothes, headwear; they wave for help, shiver, cheer and hang.</summary>
public static class MemberModel
{
    private static readonly Lazy<Dictionary<MemberMood, Dictionary<string, AnimationClip>>> SharedClips =
        new(() => Enum.GetValues<MemberMood>().ToDictionary(mood => mood, MemberClips.Create));

    private static readonly Color[] Jackets =
    {
        Palette.Pink, Palette.Green, Palette.Purple, Palette.Orange, Palette.Sky, Palette.Teal, Palette.Lemon, Palette.Plum, Palette.Olive, Palette.Cobalt,
    };

    private static readonly Color[] HeadColors =
    {
        Palette.Purple, Palette.Orange, Palette.Sky, Palette.Lemon, Palette.Green, Palette.Pink, Palette.Snow, Palette.Cobalt,
    };

    private static readonly Color[] Skins = { Palette.SkinLight, Palette.SkinTan, Palette.SkinBrown, Palette.SkinDark };
    private static readonly Color[] Hairs = { Palette.HairBrown, Palette.HairBlack, Palette.HairBlond, Palette.HairRed, Palette.HairGrey };
    private static readonly Color[] TrousersColors = { Palette.Navy, Color.Hex("#3a3350"), Color.Hex("#2e4a5a"), Color.Hex("#4a3a30") };
    private static readonly Color[] Packs = { Palette.Green * 0.75f, Palette.Orange * 0.8f, Palette.Cobalt * 0.8f, Palette.HeroPack, Palette.Olive };

    /// <summary>Builds a person under <paramref name="parent"/>; the animator starts in <see cref="MemberStates.Idle01"/>.</summary>
    public static MemberRig Build(FigureLook look, Entity? parent = null, string name = "Member", MemberMood mood = MemberMood.Steady)
    {
        var material = ModelKit.NewMaterial(name);
        var figure = FigureBuilder.Build(name, parent, look, FigureJointNames.Person, material);
        var clips = SharedClips.Value[mood];
        foreach (var state in MemberStates.All)
            figure.Animator.AddState(state, clips[state]);
        figure.Animator.DefaultState = MemberStates.Idle01;
        var head = figure.Head;
        var headwear = head.FindChild("Helmet") ?? head.FindChild("Hat") ?? head.FindChild("Beanie") ?? head.FindChild("Hood") ?? head.FindChild("Hair")
            ?? throw new InvalidOperationException("A person always has headwear or hair.");
        return new MemberRig(figure, head.FindChild("Goggles"), head, headwear, head.FindChild("Pompom"));
    }

    /// <summary>A look picked from the palette by <paramref name="seed"/>, the same every time for the same seed.</summary>
    public static FigureLook LookFor(int seed)
    {
        var random = new Random(seed);
        T Pick<T>(T[] from) => from[random.Next(from.Length)];
        int roll = random.Next(10);
        var build = roll < 3 ? FigureBuild.Slim : roll < 6 ? FigureBuild.Regular : roll < 8 ? FigureBuild.Stocky : FigureBuild.Child;
        var headwear = (Headwear)random.Next(Enum.GetValues<Headwear>().Length);
        var jacket = Pick(Jackets);
        return new FigureLook
        {
            Build = build,
            Jacket = jacket,
            Trim = random.Next(3) == 0 ? Palette.Snow : jacket * 0.72f,
            Trousers = Pick(TrousersColors),
            Boots = random.Next(2) == 0 ? Palette.Boot : Color.Hex("#5a3a2a"),
            Gloves = random.Next(2) == 0 ? Palette.Glove : Pick(HeadColors) * 0.8f,
            Skin = Pick(Skins),
            Hair = Pick(Hairs),
            Headwear = headwear,
            HeadwearColor = headwear == Headwear.Hood ? jacket * 0.9f : Pick(HeadColors),
            Goggles = random.Next(10) < 7,
            Pack = random.Next(10) < 6,
            PackColor = Pick(Packs),
        };
    }
}
