/*
 * Holds a fixed table of eighteen stranded people as plain data, with no drawing or animation code
 * of its own. Each entry ties a number to what the model shows, the mood that picks its clips and
 * the full look of its figure. The static class sets its shared colours first and then builds the
 * list through Kind, once, so every reader sees the same records. Six entries show a woman, six a
 * man and six either, and each mood is used at least twice, so a change to one entry can upset
 * that balance.
 */
namespace Cragspur.Assets;

/// <summary>How a stranded person carries themselves: which clips their idles, calls for help and cheers play.</summary>
public enum MemberMood
{
    /// <summary>Shivers, waves now and then, cheers with both arms.</summary>
    Steady,

    /// <summary>Never stops waving; jumps for joy.</summary>
    Waver,

    /// <summary>Stamps and hugs themselves against the cold; claps when saved.</summary>
    Shiverer,

    /// <summary>Bounces on the spot, jumps and waves; cheers in the air.</summary>
    Cheerer,

    /// <summary>Sits hugging the knees or leaning back; waves from the ground and stands up to cheer.</summary>
    Sitter,

    /// <summary>Shades the eyes and scans the slope; claps when the hook comes.</summary>
    Lookout,
}

/// <summary>What a member model lets a player read of the person: a woman, a man, or either.</summary>
public enum MemberShows
{
    /// <summary>
    /// As the first value this is 0, so a MemberShows that nobody has set reads as Either. The
    /// entries marked so give no sign of their own: they are children, or wear a helmet or hood
    /// with goggles and set no hair colour.
    /// </summary>
    Either,
    /// <summary>
    /// In the table these have a ponytail, a bun or, for number 4, a wide hat over red hair, and
    /// none sets a beard. Keep to such signs when adding one, since this value alone draws nothing.
    /// </summary>
    Woman,
    /// <summary>
    /// In the table these have a beard (2, 5, 12 and 14) or bare short hair (8 and 17). Taking the
    /// beard off one that wears a hat would leave nothing in its look to back up this value.
    /// </summary>
    Man,
}

/// <summary>One member model: its number (template "Members/Member_N"), what it shows, how it moves and how it looks.</summary>
public sealed record MemberKind(int Number, MemberShows Shows, MemberMood Mood, FigureLook Look);

/// <summary>
/// The member models, each with its own build, clothes and way of standing, so that the three people of a level and
/// the six of a group are told apart at a glance. The member table names them by number.
/// </summary>
public static class MemberKinds
{
    /// <summary>
    /// These colours must stay above the list. Static fields are set in the order they are written,
    /// so a colour moved below it would still hold its default value when the entries read it, with
    /// no error to show for it.
    /// </summary>
    private static readonly Color Rust = Color.Hex("#c8643a");
    private static readonly Color Tan = Color.Hex("#c9a36a");
    private static readonly Color Moss = Color.Hex("#5f7a3a");
    /// <summary>
    /// Trousers of numbers 4, 6 and 17, whose builds are tall, child and stocky, so the shared
    /// colour does not make them look alike.
    /// </summary>
    private static readonly Color Denim = Color.Hex("#3e5a8a");
    /// <summary>
    /// The most widely shared of these colours: trousers, trim or pack in seven entries, so
    /// changing it here alters numbers 3, 7, 8, 10, 15, 17 and 18 together.
    /// </summary>
    private static readonly Color Charcoal = Color.Hex("#3a3a48");
    private static readonly Color Brick = Color.Hex("#8a3a3a");
    /// <summary>
    /// Used large on number 16, as the jacket, and small on number 13, as the scarf, so a new value
    /// has to work at both sizes.
    /// </summary>
    private static readonly Color Berry = Color.Hex("#c23a78");
    private static readonly Color Cream = Color.Hex("#efe6d2");
    /// <summary>
    /// Number 2 wears it on both trousers and earflaps, which ties the two together; numbers 5 and
    /// 14 use it for trim and trousers.
    /// </summary>
    private static readonly Color Brown = Color.Hex("#4a3a30");

    /// <summary>
    /// Numbers run from 1 to 18 in list order without gaps, so number 12 sits at index 11; add new
    /// entries at the end to keep that true. Where two entries share a jacket colour their builds
    /// differ, as with teal on 7 (regular) and 14 (slim). A pack colour is given just where Pack is
    /// true, and a headwear colour just where something is worn over the hair. Whatever an entry
    /// leaves out, such as the trim of 2 and 3 or the boots of all but 2, keeps the default of
    /// FigureLook.
    /// </summary>
    public static readonly IReadOnlyList<MemberKind> All =
    [
        Kind(1, MemberShows.Woman, MemberMood.Waver, new FigureLook
        {
            Build = FigureBuild.Slim, Jacket = Palette.Pink, Trim = Palette.Snow, Trousers = Palette.Navy, Skin = Palette.SkinLight,
            Hair = Palette.HairBlond, Headwear = Headwear.Ponytail, Goggles = false, Pack = true, PackColor = Palette.Teal,
        }),
        Kind(2, MemberShows.Man, MemberMood.Shiverer, new FigureLook
        {
            Build = FigureBuild.Stocky, Jacket = Palette.Olive, Trousers = Brown, Boots = Color.Hex("#5a3a2a"), Skin = Palette.SkinTan,
            Hair = Palette.HairBlack, Beard = true, Headwear = Headwear.Earflaps, HeadwearColor = Brown, Goggles = false,
            Pack = false, Coat = true,
        }),
        Kind(3, MemberShows.Either, MemberMood.Steady, new FigureLook
        {
            Build = FigureBuild.Regular, Jacket = Palette.Cobalt, Trousers = Charcoal, Skin = Palette.SkinBrown,
            Headwear = Headwear.Helmet, HeadwearColor = Palette.Sky, Goggles = true, Pack = true, PackColor = Palette.Orange * 0.85f,
        }),
        Kind(4, MemberShows.Woman, MemberMood.Lookout, new FigureLook
        {
            Build = FigureBuild.Tall, Jacket = Palette.Green, Trim = Palette.Green * 0.7f, Trousers = Denim, Skin = Palette.SkinLight,
            Hair = Palette.HairRed, Headwear = Headwear.WideHat, HeadwearColor = Palette.Plum, Goggles = false, Pack = false,
            Coat = true, Scarf = Palette.Lemon,
        }),
        Kind(5, MemberShows.Man, MemberMood.Lookout, new FigureLook
        {
            Build = FigureBuild.Elder, Jacket = Tan, Trim = Brown, Trousers = Palette.Navy, Skin = Palette.SkinLight,
            Hair = Palette.HairGrey, Beard = true, Headwear = Headwear.Cap, HeadwearColor = Palette.Navy, Goggles = false,
            Pack = false, Prop = FigureProp.Stick,
        }),
        Kind(6, MemberShows.Either, MemberMood.Cheerer, new FigureLook
        {
            Build = FigureBuild.Child, Jacket = Palette.Orange, Trim = Palette.Snow, Trousers = Denim, Skin = Palette.SkinTan,
            Hair = Palette.HairBrown, Headwear = Headwear.Beanie, HeadwearColor = Palette.Lemon, Goggles = false, Pack = true,
            PackColor = Palette.Sky, Scarf = Palette.Sky,
        }),
        Kind(7, MemberShows.Woman, MemberMood.Sitter, new FigureLook
        {
            Build = FigureBuild.Regular, Jacket = Palette.Teal, Trim = Palette.Snow, Trousers = Charcoal, Skin = Palette.SkinDark,
            Hair = Palette.HairBlack, Headwear = Headwear.Bun, Goggles = false, Pack = true, PackColor = Palette.Plum,
            Prop = FigureProp.Camera,
        }),
        Kind(8, MemberShows.Man, MemberMood.Shiverer, new FigureLook
        {
            Build = FigureBuild.Tall, Jacket = Palette.Lemon, Trim = Charcoal, Trousers = Palette.Plum, Skin = Palette.SkinBrown,
            Hair = Palette.HairBlack, Headwear = Headwear.ShortHair, Goggles = true, Pack = true, PackColor = Palette.Cobalt * 0.8f,
            Prop = FigureProp.Flask,
        }),
        Kind(9, MemberShows.Either, MemberMood.Waver, new FigureLook
        {
            Build = FigureBuild.Stocky, Jacket = Palette.Purple, Trousers = Palette.Navy, Skin = Palette.SkinLight,
            Headwear = Headwear.Hood, HeadwearColor = Palette.Purple * 0.9f, Trim = Palette.CatCream, Goggles = true,
            Pack = true, PackColor = Palette.Green * 0.75f,
        }),
        Kind(10, MemberShows.Woman, MemberMood.Sitter, new FigureLook
        {
            Build = FigureBuild.Elder, Jacket = Palette.Plum, Trim = Cream, Trousers = Charcoal, Skin = Palette.SkinTan,
            Hair = Palette.HairGrey, Headwear = Headwear.Bun, Goggles = false, Pack = false, Coat = true, Scarf = Cream,
            Prop = FigureProp.Stick,
        }),
        Kind(11, MemberShows.Either, MemberMood.Cheerer, new FigureLook
        {
            Build = FigureBuild.Child, Jacket = Palette.Green, Trim = Palette.Lemon, Trousers = Palette.Navy, Skin = Palette.SkinDark,
            Hair = Palette.HairBlack, Headwear = Headwear.Cap, HeadwearColor = Brick, Goggles = false, Pack = true,
            PackColor = Palette.Orange * 0.8f,
        }),
        Kind(12, MemberShows.Man, MemberMood.Lookout, new FigureLook
        {
            Build = FigureBuild.Regular, Jacket = Rust, Trim = Cream, Trousers = Moss, Skin = Palette.SkinTan,
            Hair = Palette.HairBrown, Beard = true, Headwear = Headwear.WideHat, HeadwearColor = Tan, Goggles = false,
            Pack = true, PackColor = Moss, Prop = FigureProp.Camera,
        }),
        Kind(13, MemberShows.Woman, MemberMood.Shiverer, new FigureLook
        {
            Build = FigureBuild.Stocky, Jacket = Palette.Sky, Trim = Palette.Snow, Trousers = Palette.Navy, Skin = Palette.SkinBrown,
            Hair = Palette.HairBrown, Headwear = Headwear.Ponytail, Goggles = true, Pack = false, Scarf = Berry,
        }),
        Kind(14, MemberShows.Man, MemberMood.Waver, new FigureLook
        {
            Build = FigureBuild.Slim, Jacket = Palette.Teal, Trim = Palette.Teal * 0.7f, Trousers = Brown, Skin = Palette.SkinLight,
            Hair = Palette.HairRed, Beard = true, Headwear = Headwear.Beanie, HeadwearColor = Palette.Cobalt, Goggles = false,
            Pack = true, PackColor = Palette.Lemon * 0.85f, Coat = true,
        }),
        Kind(15, MemberShows.Woman, MemberMood.Cheerer, new FigureLook
        {
            Build = FigureBuild.Child, Jacket = Palette.Purple, Trim = Palette.Pink, Trousers = Charcoal, Skin = Palette.SkinLight,
            Hair = Palette.HairRed, Headwear = Headwear.Ponytail, Goggles = false, Pack = false, Scarf = Palette.Pink,
        }),
        Kind(16, MemberShows.Either, MemberMood.Steady, new FigureLook
        {
            Build = FigureBuild.Tall, Jacket = Berry, Trim = Palette.Snow, Trousers = Palette.Navy, Skin = Palette.SkinDark,
            Headwear = Headwear.Helmet, HeadwearColor = Palette.Snow, Goggles = true, Pack = true, PackColor = Palette.Cobalt * 0.8f,
        }),
        Kind(17, MemberShows.Man, MemberMood.Sitter, new FigureLook
        {
            Build = FigureBuild.Stocky, Jacket = Palette.Green * 0.85f, Trim = Charcoal, Trousers = Denim, Skin = Palette.SkinDark,
            Hair = Palette.HairBlack, Headwear = Headwear.ShortHair, Goggles = false, Pack = true, PackColor = Brick,
            Scarf = Palette.Orange,
        }),
        Kind(18, MemberShows.Either, MemberMood.Cheerer, new FigureLook
        {
            Build = FigureBuild.Regular, Jacket = Palette.Lemon, Trim = Palette.Orange, Trousers = Palette.Plum, Skin = Palette.SkinTan,
            Headwear = Headwear.Hood, HeadwearColor = Palette.Lemon * 0.9f, Goggles = true, Pack = true, PackColor = Charcoal,
            Prop = FigureProp.Flask,
        }),
    ];

    /// <summary>
    /// Passes its arguments on unchanged and keeps the table's rows short. It does not compare
    /// entries with one another, so unique, rising numbers depend on how the list is written.
    /// </summary>
    private static MemberKind Kind(int number, MemberShows shows, MemberMood mood, FigureLook look) => new(number, shows, mood, look);
}
