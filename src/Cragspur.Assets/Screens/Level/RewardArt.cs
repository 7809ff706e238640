/*
 * Draws the reward pictures as SVG text and turns the coin and the gadget badges into named
 * sprites through the rasterizer. Register stores a factory per resource path, so rasterizing
 * waits until the resource store calls it. Badges come from one table whose colour and emblem
 * GadgetBadge wraps in a shared frame. Rays stands apart: it returns plain SVG text, which the
 * caller has to turn into a picture itself.
 */
using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// The pictures of rewards: the coin and one flat badge per gadget, registered by the resource paths the gadget
/// table and the chest screen name, and the glow behind a chest's rewards.
/// </summary>
internal static class RewardArt
{
    /// <summary>
    /// Taken from the screen's own constant, so the path registered here and the path the screen
    /// names cannot drift apart.
    /// </summary>
    public const string CoinPath = UIGetGadget.CoinSpritePath;
    public const float IconSize = 110f;
    private const float Density = 2f;

    /// <summary>
    /// Id ends both the resource path and the sprite name, Face goes into a fill attribute, and
    /// Emblem is raw SVG placed last in the badge, so it is drawn on top. Emblem coordinates live
    /// in the badge's 100 by 100 view box.
    /// </summary>
    private static readonly (string Id, string Face, string Emblem)[] Gadgets =
    [
        ("900001", "#3d8bf2", "<path d='M30 70 A28 28 0 0 1 70 30' fill='none' stroke='#fff' stroke-width='8' stroke-linecap='round'/><path d='M40 66 A16 16 0 0 1 66 40' fill='none' stroke='#fff' stroke-width='7' stroke-linecap='round'/><circle cx='50' cy='50' r='7' fill='#ffd84a'/>"),
        ("900002", "#ff9d2e", "<path d='M50 18 C62 30 64 48 60 64 H40 C36 48 38 30 50 18Z' fill='#fff'/><path d='M42 66 L50 86 L58 66Z' fill='#ffd84a'/><circle cx='50' cy='42' r='6' fill='#3d8bf2'/>"),
        ("900003", "#7a5cf0", "<path d='M50 16 L78 28 V50 C78 68 64 80 50 86 C36 80 22 68 22 50 V28Z' fill='#fff'/><path d='M50 30 L54 46 L68 48 L56 56 L60 72 L50 62 L40 72 L44 56 L32 48 L46 46Z' fill='#7a5cf0'/>"),
        ("900004", "#2bb6a8", "<circle cx='50' cy='52' r='30' fill='#fff'/><path d='M30 44 Q50 30 70 44' fill='none' stroke='#2bb6a8' stroke-width='6'/><path d='M28 60 Q50 74 72 60' fill='none' stroke='#2bb6a8' stroke-width='6'/><circle cx='40' cy='40' r='5' fill='#d8f4f1'/>"),
        ("900005", "#e2546b", "<path d='M50 16 V56 C50 70 64 74 70 64' fill='none' stroke='#fff' stroke-width='9' stroke-linecap='round'/><path d='M64 56 L74 66 L62 70Z' fill='#fff'/><rect x='40' y='14' width='20' height='10' rx='4' fill='#ffd84a'/>"),
        ("900006", "#59b8f5", "<path d='M50 14 C62 34 72 46 72 60 A22 22 0 0 1 28 60 C28 46 38 34 50 14Z' fill='#fff'/><path d='M42 62 A9 9 0 0 0 52 72' fill='none' stroke='#59b8f5' stroke-width='5' stroke-linecap='round'/>"),
    ];

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(CoinPath, () => Named(SvgRasterizer.CreateSprite(Icons.Svg(Icon.Coin), new Vector2(IconSize, IconSize), Density), UIGetgadgetItem.CoinSpriteName));
        foreach (var (id, face, emblem) in Gadgets)
        {
            string path = "Textures/Gadgets/" + id;
            // A path that already has a resource keeps it, so the drawn badge only fills gaps. The
            // coin above is registered without this check.
            if (runtime.Resources.Exists(path))
                continue;
            string svg = GadgetBadge(face, emblem);
            runtime.Resources.Register(path, () => Named(SvgRasterizer.CreateSprite(svg, new Vector2(IconSize, IconSize), Density), "Gadget_" + id));
        }
    }

    /// <summary>
    /// Returns the sprite it was given, so naming fits inside the factory expressions.
    /// </summary>
    private static Sprite Named(Sprite sprite, string name)
    {
        sprite.Name = name;
        return sprite;
    }

    /// <summary>A rounded badge with a darker lip, a light shine and a white emblem.</summary>
    public static string GadgetBadge(string face, string emblem) => string.Create(CultureInfo.InvariantCulture,
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect x='4' y='8' width='92' height='88' rx='24' fill='#1c2650' opacity='0.35'/><rect x='4' y='4' width='92' height='86' rx='24' fill='{face}'/><rect x='12' y='9' width='76' height='30' rx='15' fill='#fff' opacity='0.22'/>{emblem}</svg>");

    /// <summary>Soft rays behind a chest's rewards.</summary>
    public static string Rays()
    {
        // The view box is centred on the origin, so each ray's rotate turns it about the middle of
        // the picture.
        var sb = new System.Text.StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' viewBox='-100 -100 200 200'><circle r='60' fill='#ffd84a' opacity='0.35'/>");
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle: i = 3 points at 90 and the last, i =
            // 11, at 330. A ray is 18 units wide at its outer end, which leaves a gap before the
            // next.
            float a = i * 30f;
            sb.Append(CultureInfo.InvariantCulture, $"<path d='M0 0 L-9 -98 L9 -98Z' fill='#ffe98a' opacity='0.45' transform='rotate({a})'/>");
        }
        // Added after the rays so that it covers the point where their tips meet.
        sb.Append("<circle r='34' fill='#fff4c2' opacity='0.6'/></svg>");
        return sb.ToString();
    }
}
