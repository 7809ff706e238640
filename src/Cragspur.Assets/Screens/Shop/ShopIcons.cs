/*
 * Composes SVG text for the shop's pictures from style records and registers factories that
 * rasterise it into sprites. Register walks the helicopter and skin tables and gives an entry two
 * paths, plain and sign-in, whose factories share one lazily built text. Helicopter and Portrait
 * append shapes back to front on a 100 by 100 board, then pass the markup to Badge, which puts the
 * sky and ridge behind it and closes the document. SVG has no depth apart from this painting
 * order, so moving an Append changes what covers what.
 */
using System.Globalization;
using System.Text;

namespace Cragspur.Assets;

/// <summary>
/// The shop's icons, drawn from each helicopter's and skin's own outline and paint: a helicopter in side view and a
/// climber's portrait, each on a rounded badge of sky. Registered as sprites under the paths the tables' rows name, and again under the sign-in calendar's names.
/// </summary>
public static class ShopIcons
{
    /// <summary>
    /// Taken from the config item rather than typed again, so the registered paths follow a change
    /// made there. The id is appended with no separator, so one that is needed has to be part of
    /// the constant.
    /// </summary>
    public const string HelicopterFolder = HelicopterConfigItem.IconFolder;
    public const string SkinFolder = PlayerSkinConfigItem.IconFolder;
    /// <summary>
    /// Square like Badge's 100 by 100 view box, so one drawing unit comes to 2 units here in both
    /// directions. A size that is not square would no longer match the drawing's proportions.
    /// </summary>
    public static readonly Vector2 IconSize = new(200f, 200f);
    private const float Density = 2f;

    public static void Register(Runtime runtime)
    {
        // The loop variables are new in each pass, so the lambdas below keep the id and styles of
        // their own row even though they run long after the loop has ended.
        foreach (var (id, shop, prize) in ShopHelicopters.All)
        {
            // Each picture is written when first asked for: the start of the game need not wait for the shop's.
            var svg = new Lazy<string>(() => Helicopter(shop, prize));
            // The text behind svg.Value is composed on the first read and reused by the suffixed
            // registration below, but a run of either factory makes its own CreateSprite call. An
            // id of "x" gives the path HelicopterFolder + "x" and the sprite name "Helicopter_x".
            runtime.Resources.Register(HelicopterFolder + id, () => Named(SvgRasterizer.CreateSprite(svg.Value, IconSize, Density), "Helicopter_" + id));
            // The sign-in's day tiles show a prize by its "_sign" picture.
            runtime.Resources.Register(HelicopterFolder + id + SignInRewards.SignIconSuffix, () => Named(SvgRasterizer.CreateSprite(svg.Value, IconSize, Density), "Helicopter_" + id + SignInRewards.SignIconSuffix));
        }
        // Skins follow the same scheme as the helicopters: one shared text, two paths, and a
        // sprite name that carries the suffix when the path does.
        foreach (var skin in SkinLooks.All)
        {
            var svg = new Lazy<string>(() => Portrait(skin));
            runtime.Resources.Register(SkinFolder + skin.Id, () => Named(SvgRasterizer.CreateSprite(svg.Value, IconSize, Density), "Skin_" + skin.Id));
            runtime.Resources.Register(SkinFolder + skin.Id + SignInRewards.SignIconSuffix, () => Named(SvgRasterizer.CreateSprite(svg.Value, IconSize, Density), "Skin_" + skin.Id + SignInRewards.SignIconSuffix));
        }
    }

    /// <summary>
    /// Renames the sprite it is given and returns the same object, which lets the factories stay
    /// single expressions. Because it changes that object, one sprite shared between two paths
    /// would carry just the name given last.
    /// </summary>
    private static Sprite Named(Sprite sprite, string name)
    {
        sprite.Name = name;
        return sprite;
    }

    /// <summary>
    /// The result goes straight into fill and stroke attributes, so ToHex has to yield text that
    /// SVG accepts as a paint.
    /// </summary>
    private static string C(Color c) => c.ToHex();

    /// <summary>
    /// Layers a faint dark plate 3 units lower as a shadow, the gradient plate, a pale ridge and
    /// then inner. The ridge repeats the plate's lower corners: the plate ends at y 94 with radius
    /// 22, so the arcs start at 94 - 22 = 72, and a new radius has to be entered in both. Inner is
    /// inserted as it stands and is not clipped, so it must be well-formed markup and keep its own
    /// shapes within the plate.
    /// </summary>
    private static string Badge(string top, string bottom, string inner) => string.Create(CultureInfo.InvariantCulture,
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient></defs>"
        + $"<rect x='3' y='6' width='94' height='91' rx='22' fill='#1c2650' opacity='0.3'/><rect x='3' y='3' width='94' height='91' rx='22' fill='url(#g)'/>"
        + $"<path d='M3 78 L22 62 L34 70 L52 52 L70 66 L84 58 L97 68 V72 A22 22 0 0 1 75 94 H25 A22 22 0 0 1 3 72Z' fill='#ffffff' opacity='0.35'/>{inner}</svg>");

    /// <summary>A helicopter's side view on a day sky.</summary>
    public static string Helicopter(HelicopterStyle? shop, PrizeStyle? prize)
    {
        var sb = new StringBuilder();
        // A shop style wins: when it is present the method returns from this block and prize is
        // never read, so prize may then be null.
        if (shop is not null)
        {
            // The Rotor colour paints more than the blades: masts, wheels and skids use it too, so
            // a change to it shows in those parts as well.
            string main = C(shop.Main), accent = C(shop.Accent), glass = C(shop.Glass), dark = C(shop.Rotor);
            switch (shop.Kind)
            {
                // Two separate rotors, spanning x 2 to 42 and 56 to 96, sit on masts at either end
                // of the hull. The wheels reach up to y 63 and so overlap the hull's lower edge at
                // 64, which leaves no gap of sky between them.
                case HelicopterKind.Tandem:
                    sb.Append($"<rect x='14' y='40' width='70' height='24' rx='10' fill='{main}'/><rect x='14' y='50' width='70' height='5' fill='{accent}'/>");
                    sb.Append($"<path d='M70 42 H84 Q90 48 84 56 H70Z' fill='{glass}'/><rect x='18' y='26' width='6' height='16' fill='{main}'/><rect x='74' y='30' width='5' height='12' fill='{main}'/>");
                    sb.Append($"<rect x='2' y='24' width='40' height='3' rx='1.5' fill='{dark}'/><rect x='56' y='28' width='40' height='3' rx='1.5' fill='{dark}'/>");
                    sb.Append($"<circle cx='28' cy='68' r='5' fill='{dark}'/><circle cx='72' cy='68' r='5' fill='{dark}'/>");
                    break;
                // The cabin box is painted after the glass and covers its rear: the circle starts
                // at x 45 and the box runs from 42 to 58. The accent colour is not used for this
                // kind.
                case HelicopterKind.Bubble:
                    sb.Append($"<circle cx='62' cy='50' r='17' fill='{glass}'/><rect x='42' y='44' width='16' height='16' rx='5' fill='{main}'/>");
                    sb.Append($"<path d='M42 46 L12 44 M42 56 L12 46' stroke='{main}' stroke-width='3'/><path d='M8 36 L14 36 L16 50 L10 50Z' fill='{main}'/>");
                    sb.Append($"<rect x='54' y='28' width='4' height='8' fill='{dark}'/><rect x='26' y='26' width='62' height='3' rx='1.5' fill='{dark}'/>");
                    sb.Append($"<path d='M44 72 H80 M50 66 V72 M72 66 V72' stroke='{dark}' stroke-width='3' fill='none'/>");
                    break;
                // Takes its envelope and stripe from main and accent alone; the ropes and basket
                // have fixed browns, so glass and rotor colours have no effect here. The ropes
                // start at y 60, inside the envelope that ends at 64, and stop at the basket's
                // top, 72.
                case HelicopterKind.Balloon:
                    sb.Append($"<ellipse cx='50' cy='36' rx='25' ry='28' fill='{main}'/><path d='M42 9 Q36 36 44 62 H56 Q64 36 58 9Z' fill='{accent}'/>");
                    sb.Append($"<path d='M40 60 L44 72 M60 60 L56 72' stroke='#6b4630' stroke-width='2'/><rect x='41' y='72' width='18' height='12' rx='3' fill='#a8693a'/>");
                    break;
                // A kind without a case of its own lands here, so a new HelicopterKind is drawn as
                // this single-rotor machine until it gets a case.
                default:
                    sb.Append($"<path d='M30 42 Q34 32 52 32 Q70 32 76 46 Q78 58 66 62 H34 Q26 58 30 42Z' fill='{main}'/><rect x='28' y='50' width='50' height='5' fill='{accent}'/>");
                    sb.Append($"<path d='M60 36 Q72 38 75 48 H60Z' fill='{glass}'/><path d='M32 44 L8 40 L8 36 L12 34 L14 30 L18 30 L18 38 L32 40Z' fill='{main}'/>");
                    sb.Append($"<rect x='49' y='26' width='5' height='7' fill='{dark}'/><rect x='20' y='24' width='64' height='3' rx='1.5' fill='{dark}'/>");
                    // The skid's upturned tip is a curve, and an SVG path is filled black by
                    // default, so fill='none' is what keeps the shape a bare line.
                    sb.Append($"<path d='M32 70 H74 Q78 70 79 66 M40 62 V70 M66 62 V70' stroke='{dark}' stroke-width='3' fill='none'/>");
                    break;
            }
            return Badge("#3f8fe8", "#bfe3ff", sb.ToString());
        }
        // Reaching this point means shop was null, so the caller must have supplied a prize. The !
        // operator checks nothing at run time; with both arguments null the next line throws.
        var p = prize!;
        string m = C(p.Main), a = C(p.Accent), g = C(p.Glass), d = C(p.Dark);
        switch (p.Kind)
        {
            case PrizeKind.Skycrane:
                sb.Append($"<rect x='10' y='34' width='66' height='8' rx='3' fill='{m}'/><path d='M70 32 H84 Q90 40 86 52 H72Z' fill='{m}'/><path d='M76 35 H84 Q87 40 85 46 H77Z' fill='{g}'/>");
                sb.Append($"<path d='M22 42 L14 70 M30 42 L36 70 M58 42 L52 70 M66 42 L72 70' stroke='{a}' stroke-width='3'/><rect x='6' y='26' width='6' height='14' fill='{m}'/>");
                // The mast starts at y 26, one unit inside the blade that ends at 27, so the two
                // join without a seam. The block at y 44 hangs 2 units below the beam, whose lower
                // edge is 34 + 8 = 42.
                sb.Append($"<rect x='40' y='26' width='5' height='8' fill='{d}'/><rect x='10' y='24' width='66' height='3' rx='1.5' fill='{d}'/><rect x='38' y='44' width='9' height='7' fill='{d}'/>");
                break;
            case PrizeKind.Airship:
                // The bands are fitted to the envelope by hand. At x 40 the ellipse reaches about
                // 16.1 units above and below y 38, and the first band runs from 22 to 54 there.
                // New radii for the ellipse need new band coordinates.
                sb.Append($"<ellipse cx='52' cy='38' rx='38' ry='17' fill='{m}'/><path d='M40 22 Q36 38 40 54 H52 Q56 38 52 22Z' fill='{a}'/><path d='M68 24 Q64 38 68 52 H76 Q80 38 76 24Z' fill='{a}'/>");
                sb.Append($"<path d='M18 32 L6 24 L10 38 L6 52 L18 44Z' fill='{d}'/><rect x='40' y='56' width='26' height='11' rx='4' fill='{d}'/><rect x='45' y='59' width='5' height='4' fill='{g}'/><rect x='54' y='59' width='5' height='4' fill='{g}'/>");
                sb.Append($"<rect x='36' y='54' width='2' height='16' fill='{d}'/>");
                break;
            case PrizeKind.Gyro:
                // The slanted mast ends at (50, 24), which is the lower edge of the rotor bar
                // appended next, 21 + 3. Moving one without the other parts them.
                sb.Append($"<path d='M34 56 H64 Q72 58 70 50 L62 44 H44 Q34 46 34 56Z' fill='{m}'/><path d='M62 44 L70 50 L64 38Z' fill='{g}'/><path d='M46 46 L50 24' stroke='{a}' stroke-width='3'/>");
                sb.Append($"<rect x='20' y='21' width='62' height='3' rx='1.5' fill='{d}'/><path d='M36 52 L16 50' stroke='{a}' stroke-width='2.5'/><path d='M12 40 L18 40 L18 54 L12 54Z' fill='{a}'/>");
                sb.Append($"<rect x='30' y='42' width='3' height='20' rx='1.5' fill='{d}'/><circle cx='64' cy='66' r='5' fill='{d}'/><circle cx='40' cy='66' r='5' fill='{d}'/>");
                break;
            case PrizeKind.Coaxial:
                sb.Append($"<ellipse cx='54' cy='50' rx='22' ry='15' fill='{m}'/><path d='M60 38 Q74 40 76 52 H60Z' fill='{g}'/><rect x='32' y='50' width='44' height='4' fill='{a}'/>");
                sb.Append($"<path d='M34 48 L14 44 L14 50 L34 54Z' fill='{m}'/><path d='M10 38 L16 38 L18 52 L12 52Z' fill='{a}'/><rect x='51' y='20' width='4' height='16' fill='{d}'/>");
                // Both rotors share the mast centred on x 53: 24 + 58 / 2 and 26 + 54 / 2 both
                // give 53. Keep that sum when changing a blade's width.
                sb.Append($"<rect x='24' y='20' width='58' height='3' rx='1.5' fill='{d}'/><rect x='26' y='27' width='54' height='3' rx='1.5' fill='{d}'/><path d='M36 72 H76 M44 64 V72 M68 64 V72' stroke='{d}' stroke-width='3' fill='none'/>");
                break;
            // Catches the remaining prize kinds with a ring-tailed helicopter. The ring has no
            // fill, so the sky shows through it.
            default:
                sb.Append($"<path d='M24 44 Q40 34 60 34 Q80 36 88 48 Q86 56 70 58 H34 Q20 54 24 44Z' fill='{m}'/><path d='M26 50 L86 50 L84 54 L28 54Z' fill='{a}'/>");
                sb.Append($"<path d='M66 38 Q80 40 85 47 H66Z' fill='{g}'/><path d='M26 46 L10 44' stroke='{m}' stroke-width='6'/><circle cx='9' cy='45' r='6' fill='none' stroke='{m}' stroke-width='3'/>");
                sb.Append($"<path d='M6 36 L12 30 L14 38Z' fill='{a}'/><rect x='52' y='27' width='5' height='7' fill='{d}'/><rect x='22' y='24' width='66' height='3' rx='1.5' fill='{d}'/>");
                sb.Append($"<path d='M34 70 H78 Q82 70 83 66 M42 58 V70 M70 58 V70' stroke='{d}' stroke-width='3' fill='none'/>");
                break;
        }
        return Badge("#ffb95e", "#ffe9d2", sb.ToString());
    }

    /// <summary>A climber's head and shoulders on the skin's own sky.</summary>
    public static string Portrait(SkinLook skin)
    {
        var f = skin.Figure;
        string jacket = C(f.Jacket), trim = C(f.TrimColor), face = C(f.Skin), hair = C(f.Hair), hat = C(f.HeadwearColor);
        var sb = new StringBuilder();
        // The pack comes before the shoulders so that the jacket hides its middle. It spans x 16
        // to 84 against the jacket's 20 to 80 at the base, which leaves its edges showing at the
        // sides. PackColor is read only when there is a pack.
        if (f.Pack)
            sb.Append($"<rect x='16' y='64' width='68' height='30' rx='12' fill='{C(f.PackColor)}'/>");
        sb.Append($"<path d='M20 96 Q22 70 50 68 Q78 70 80 96Z' fill='{jacket}'/><path d='M42 70 H58 L54 78 H46Z' fill='{trim}'/><rect x='48.5' y='76' width='3' height='20' fill='{trim}'/>");
        // Headwear is painted in two passes around the face. Parts that belong behind the head,
        // the ponytail and the back of the hood, have to go in before the face circle; the switch
        // after it adds what lies in front.
        if (f.Headwear == Headwear.Ponytail)
            sb.Append($"<path d='M66 34 Q84 40 76 62 Q72 50 62 44Z' fill='{hair}'/>");
        if (f.Headwear == Headwear.Hood)
            sb.Append($"<ellipse cx='50' cy='42' rx='27' ry='28' fill='{hat}'/>");
        // The features below are placed by hand on this circle, which covers x 30 to 70 and y 24
        // to 64. Moving it means moving eyes, mouth, hats and extras with it.
        sb.Append($"<circle cx='50' cy='44' r='20' fill='{face}'/>");
        switch (f.Headwear)
        {
            case Headwear.Helmet:
                sb.Append($"<path d='M28 42 Q28 20 50 20 Q72 20 72 42 Z' fill='{hat}'/><rect x='46' y='18' width='8' height='6' rx='2' fill='{hat}'/>");
                break;
            // Brim and bobble take the jacket's trim colour, not the headwear colour. The brim
            // spans y 36 to 43 and so hides the cap's straight lower edge at 40.
            case Headwear.Beanie:
                sb.Append($"<path d='M29 40 Q30 20 50 20 Q70 20 71 40 Z' fill='{hat}'/><rect x='28' y='36' width='44' height='7' rx='3' fill='{trim}'/><circle cx='50' cy='18' r='6' fill='{trim}'/>");
                break;
            case Headwear.Hood:
                sb.Append($"<path d='M26 50 Q26 16 50 16 Q74 16 74 50 Q70 30 50 30 Q30 30 26 50Z' fill='{hat}'/>");
                break;
            // Bare heads, ponytails and buns share this front hair, as does a headwear value with
            // no case. Helmet, beanie and hood draw no hair, so the hair colour does not show with
            // them.
            default:
                sb.Append($"<path d='M30 42 Q28 22 50 22 Q72 22 70 42 Q64 30 50 30 Q36 30 30 42Z' fill='{hair}'/>");
                if (f.Headwear == Headwear.Bun)
                    sb.Append($"<circle cx='50' cy='18' r='8' fill='{hair}'/>");
                break;
        }
        // Goggles replace the eyes instead of covering them: exactly one of the two branches is
        // drawn, both around y 45.
        if (f.Goggles)
            sb.Append("<rect x='31' y='39' width='38' height='11' rx='5' fill='#1b2140'/><rect x='35' y='41' width='8' height='3' rx='1.5' fill='#6fa8e8'/>");
        else
            sb.Append("<circle cx='43' cy='45' r='2.4' fill='#1e1a22'/><circle cx='57' cy='45' r='2.4' fill='#1e1a22'/>");
        sb.Append("<path d='M45 55 Q50 58 55 55' stroke='#7a2e2e' stroke-width='2' fill='none' stroke-linecap='round'/>");
        // Extras go on last, over face and headwear alike. There is no default case, so a value
        // not listed adds nothing to the portrait.
        switch (skin.Extra)
        {
            case SkinExtra.PigFace:
                // The snout has the face's own colour, so its stroke is what makes it visible. It
                // reaches down to y 57 and covers the smile painted before it, whose lowest point
                // is 56.5.
                sb.Append($"<ellipse cx='50' cy='51' rx='8' ry='6' fill='{face}' stroke='#c9788a' stroke-width='1.5'/><circle cx='47' cy='51' r='1.6' fill='#7a2e2e'/><circle cx='53' cy='51' r='1.6' fill='#7a2e2e'/>");
                sb.Append($"<path d='M31 30 L26 16 L40 24Z' fill='{face}'/><path d='M69 30 L74 16 L60 24Z' fill='{face}'/>");
                break;
            case SkinExtra.YetiFur:
                sb.Append("<path d='M34 22 L30 10 L40 18Z' fill='#8a7660'/><path d='M66 22 L70 10 L60 18Z' fill='#8a7660'/>");
                sb.Append($"<circle cx='24' cy='74' r='8' fill='{jacket}'/><circle cx='76' cy='74' r='8' fill='{jacket}'/>");
                break;
            case SkinExtra.SpaceHelmet:
                // Adds an aerial, its lamp and a neck ring; a shell around the head has to come
                // from the figure's headwear.
                sb.Append("<rect x='66' y='8' width='2' height='16' fill='#6d7686'/><circle cx='67' cy='8' r='3' fill='#ff9d2e'/><rect x='30' y='64' width='40' height='6' rx='3' fill='#b9c3d1'/>");
                break;
            case SkinExtra.RangerHat:
                // The brim is 64 units wide and centred at y 30, so it overlaps the headwear or
                // hair already drawn. The green band follows the crown because it lies on it.
                sb.Append("<ellipse cx='50' cy='30' rx='32' ry='6' fill='#b08a52'/><path d='M36 30 Q38 12 50 12 Q62 12 64 30Z' fill='#a07a44'/><rect x='36' y='25' width='28' height='4' fill='#2f8a5a'/>");
                break;
            case SkinExtra.OwlTufts:
                // Tufts use the headwear colour whichever headwear was drawn, and their slight
                // transparency lets what is beneath show through.
                sb.Append($"<path d='M30 24 L24 6 L40 18Z' fill='{hat}' opacity='0.85'/><path d='M70 24 L76 6 L60 18Z' fill='{hat}' opacity='0.85'/>");
                break;
            case SkinExtra.Festival:
                sb.Append("<path d='M32 24 L36 14 L42 22 L50 10 L58 22 L64 14 L68 24Z' fill='#ffd84a'/><path d='M62 80 L64 85 L69 85 L65 88 L67 93 L62 90 L57 93 L59 88 L55 85 L60 85Z' fill='#ffd84a'/>");
                break;
            case SkinExtra.Scarf:
                sb.Append("<rect x='32' y='64' width='36' height='8' rx='4' fill='#ee3a2c'/><rect x='56' y='68' width='8' height='16' rx='3' fill='#c92f24'/>");
                break;
        }
        // Sky is passed on without C, so the look must already hold it as text that SVG accepts as
        // a colour.
        return Badge(skin.Sky, "#ffe9d2", sb.ToString());
    }
}
