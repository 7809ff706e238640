/*
 * Holds the season pictures as SVG text in static strings. Head opens a 64 by 64 drawing and Tail
 * closes it, and a picture is valid only with both around its shapes: Coin adds them for the
 * coins, while the other pictures do so by hand. Shapes paint in the order they are written, so
 * moving one changes what hides what. EventTemplates hands the strings to SvgRasterizer, and the
 * screen builders draw them through Art.Picture.
 */
namespace Cragspur.Assets;

/// <summary>
/// The seasons' pictures, drawn on a 64-unit square: each season's coin and its item, the rewards a step can hold
/// (a helicopter, a climber), the gift pop-up's rays and the step's check mark.
/// </summary>
internal static class EventIcons
{
    private const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\" width=\"64\" height=\"64\">";
    private const string Tail = "</svg>";

    /// <summary>
    /// Draws rim and face as equal circles of radius 27, the rim centred 2 units lower, so a thin
    /// crescent shows beneath as the coin's thickness. The mark goes in after the inner ring and
    /// before the white glint, which therefore shines over it. A mark should centre on (32, 31),
    /// the face's middle, and stay within 18.5 units of it, where the ring's stroke begins.
    /// </summary>
    private static string Coin(string face, string rim, string mark) =>
        Head + $"<circle cx=\"32\" cy=\"33\" r=\"27\" fill=\"{rim}\"/><circle cx=\"32\" cy=\"31\" r=\"27\" fill=\"{face}\"/>"
        + $"<circle cx=\"32\" cy=\"31\" r=\"20\" fill=\"none\" stroke=\"{rim}\" stroke-width=\"3\"/>" + mark
        + "<path d=\"M16 20 A20 20 0 0 1 30 11\" stroke=\"#ffffff\" stroke-opacity=\"0.6\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>" + Tail;

    /// <summary>
    /// A 12-unit square from (26, 25) has its middle at (32, 31); in the rim's colour it looks like
    /// a hole through the coin.
    /// </summary>
    public static readonly string FestivalCoin = Coin("#ffcf3a", "#c98a1c", "<rect x=\"26\" y=\"25\" width=\"12\" height=\"12\" fill=\"#c98a1c\"/>");
    /// <summary>
    /// Two leaf shapes cross in one path. Both run clockwise, so the nonzero fill rule keeps the
    /// crossing solid; reversing one would cut a hole there.
    /// </summary>
    public static readonly string PetalCoin = Coin("#ffd6ea", "#d9609f", "<path d=\"M32 20 C38 26 38 36 32 42 C26 36 26 26 32 20 Z M21 31 C27 25 37 25 43 31 C37 37 27 37 21 31 Z\" fill=\"#ff7fb8\"/>");
    public static readonly string SunCoin = Coin("#ffe04a", "#e08a1c", "<circle cx=\"32\" cy=\"31\" r=\"8\" fill=\"#ff9d2e\"/>");
    public static readonly string StarCoin = Coin("#ffd84a", "#c98a1c", "<path d=\"M32 19 L35.5 27.5 L44 28 L37.5 33.5 L39.5 42 L32 37.5 L24.5 42 L26.5 33.5 L20 28 L28.5 27.5 Z\" fill=\"#e3343f\"/>");
    public static readonly string FlowerCoin = Coin("#fff3a8", "#b59a3a", "<ellipse cx=\"32\" cy=\"31\" rx=\"7\" ry=\"10\" fill=\"#9a7fe0\"/>");
    /// <summary>
    /// The lower ring's centre is about 9.9 units from either upper one, less than two radii of 6,
    /// so it crosses both.
    /// </summary>
    public static readonly string RingCoin = Coin("#ffd84a", "#c98a1c",
        "<circle cx=\"25\" cy=\"28\" r=\"6\" fill=\"none\" stroke=\"#3d6bf2\" stroke-width=\"2.5\"/><circle cx=\"39\" cy=\"28\" r=\"6\" fill=\"none\" stroke=\"#e3343f\" stroke-width=\"2.5\"/><circle cx=\"32\" cy=\"35\" r=\"6\" fill=\"none\" stroke=\"#2f9a5a\" stroke-width=\"2.5\"/>");

    /// <summary>
    /// The body is painted over the top cap's edge and the lower cap over the body's, which hides
    /// the ellipse's curved end.
    /// </summary>
    public static readonly string Lantern = Head
        + "<rect x=\"29\" y=\"3\" width=\"6\" height=\"8\" fill=\"#c98a1c\"/><rect x=\"20\" y=\"9\" width=\"24\" height=\"6\" rx=\"2\" fill=\"#ffcf3a\"/>"
        + "<ellipse cx=\"32\" cy=\"32\" rx=\"22\" ry=\"19\" fill=\"#e3343f\"/><path d=\"M32 13 C24 20 24 44 32 51 M32 13 C40 20 40 44 32 51\" stroke=\"#a81f2c\" stroke-width=\"2.5\" fill=\"none\"/>"
        + "<ellipse cx=\"24\" cy=\"26\" rx=\"5\" ry=\"8\" fill=\"#ff8a8f\" opacity=\"0.55\"/><rect x=\"20\" y=\"49\" width=\"24\" height=\"6\" rx=\"2\" fill=\"#ffcf3a\"/>"
        + "<path d=\"M30 55 L34 55 L35 62 L29 62 Z\" fill=\"#c98a1c\"/>" + Tail;

    public static readonly string Tulip = Head
        + "<path d=\"M31 30 L33 30 L33 60 L31 60 Z\" fill=\"#2d8a4c\"/><path d=\"M32 52 C22 48 18 40 20 34 C27 37 31 44 32 52 Z\" fill=\"#3fb56a\"/>"
        + "<path d=\"M18 12 L25 20 L32 8 L39 20 L46 12 L46 26 C46 36 40 40 32 40 C24 40 18 36 18 26 Z\" fill=\"#ff5f8f\"/>"
        + "<path d=\"M32 8 L39 20 L36 38 C34 39 33 40 32 40 Z\" fill=\"#d93b6c\"/><path d=\"M22 22 C22 30 25 34 28 36\" stroke=\"#ffb3cb\" stroke-width=\"3\" fill=\"none\" stroke-linecap=\"round\"/>" + Tail;

    /// <summary>
    /// The ribs all run to (32, 56), and the small base is painted after them to cover the point
    /// where they crowd together.
    /// </summary>
    public static readonly string SeaShell = Head
        + "<path d=\"M32 56 L8 30 C8 16 20 8 32 8 C44 8 56 16 56 30 Z\" fill=\"#ffc7a8\"/>"
        + "<path d=\"M32 56 L18 12 M32 56 L27 9 M32 56 L37 9 M32 56 L46 12 M32 56 L54 22 M32 56 L10 22\" stroke=\"#e8946e\" stroke-width=\"2.5\"/>"
        + "<path d=\"M24 50 L32 58 L40 50 Z\" fill=\"#e8946e\"/><path d=\"M16 20 C20 14 26 11 30 11\" stroke=\"#fff1e6\" stroke-width=\"3\" fill=\"none\" stroke-linecap=\"round\"/>" + Tail;

    /// <summary>
    /// Nothing clips the gold band: its ends at x 9 and 55 fit because the ball reaches about 23.8
    /// units either side of 32 at those heights.
    /// </summary>
    public static readonly string Bauble = Head
        + "<rect x=\"26\" y=\"6\" width=\"12\" height=\"9\" rx=\"2\" fill=\"#ffc93a\"/><circle cx=\"32\" cy=\"5\" r=\"3.5\" fill=\"none\" stroke=\"#c98a1c\" stroke-width=\"2\"/>"
        + "<circle cx=\"32\" cy=\"37\" r=\"24\" fill=\"#e3343f\"/><path d=\"M9 34 Q32 44 55 34 L55 40 Q32 50 9 40 Z\" fill=\"#ffc93a\"/>"
        + "<circle cx=\"22\" cy=\"28\" r=\"6\" fill=\"#ff8a8f\" opacity=\"0.6\"/><circle cx=\"20\" cy=\"26\" r=\"2.5\" fill=\"#ffffff\"/>" + Tail;

    public static readonly string Egg = Head
        + "<path d=\"M32 4 C46 4 54 26 54 40 C54 54 44 60 32 60 C20 60 10 54 10 40 C10 26 18 4 32 4 Z\" fill=\"#fff4dc\"/>"
        + "<path d=\"M11 34 L18 28 L25 34 L32 28 L39 34 L46 28 L53 34 L53 42 L46 36 L39 42 L32 36 L25 42 L18 36 L11 42 Z\" fill=\"#2fc0e0\"/>"
        + "<path d=\"M14 48 C26 52 38 52 50 48 L48 53 C38 57 26 57 16 53 Z\" fill=\"#ff5f8f\"/><circle cx=\"32\" cy=\"18\" r=\"5\" fill=\"#ffc93a\"/>"
        + "<path d=\"M22 14 C19 20 18 24 18 28\" stroke=\"#ffffff\" stroke-width=\"3\" fill=\"none\" stroke-linecap=\"round\"/>" + Tail;

    /// <summary>
    /// The ribbons are painted first and end at 26 to 28, below the disc's top at 21, so their cut
    /// ends stay hidden.
    /// </summary>
    public static readonly string Medal = Head
        + "<path d=\"M18 2 L30 2 L36 26 L26 28 Z\" fill=\"#3d6bf2\"/><path d=\"M46 2 L34 2 L28 26 L38 28 Z\" fill=\"#e3343f\"/>"
        + "<circle cx=\"32\" cy=\"42\" r=\"19\" fill=\"#c98a1c\"/><circle cx=\"32\" cy=\"40\" r=\"19\" fill=\"#ffd84a\"/>"
        + "<path d=\"M32 28 L35.5 36 L44 36.5 L37.5 41.5 L39.5 50 L32 45.5 L24.5 50 L26.5 41.5 L20 36.5 L28.5 36 Z\" fill=\"#ffb020\"/>" + Tail;

    public static readonly string Helicopter = Head
        + "<rect x=\"8\" y=\"10\" width=\"48\" height=\"4\" rx=\"2\" fill=\"#263161\"/><rect x=\"30\" y=\"12\" width=\"4\" height=\"8\" fill=\"#263161\"/>"
        + "<path d=\"M14 24 C14 20 18 18 24 18 L38 18 C46 18 50 24 50 32 C50 40 44 42 38 42 L22 42 C16 42 14 36 14 30 Z\" fill=\"#ff9d2e\"/>"
        + "<path d=\"M36 21 C42 21 46 25 47 31 L36 31 Z\" fill=\"#9fdcf5\"/><rect x=\"48\" y=\"28\" width=\"12\" height=\"4\" rx=\"2\" fill=\"#d9740f\"/>"
        + "<path d=\"M18 48 L46 48 M22 42 L20 48 M40 42 L42 48\" stroke=\"#263161\" stroke-width=\"3\" stroke-linecap=\"round\"/>" + Tail;

    /// <summary>
    /// The eyes come last because they reach up to 15.2, past the helmet's edge at 16, which would
    /// otherwise cover their tops.
    /// </summary>
    public static readonly string Climber = Head
        + "<circle cx=\"32\" cy=\"16\" r=\"10\" fill=\"#f6c9a2\"/><path d=\"M21 14 C21 6 43 6 43 14 L43 16 L21 16 Z\" fill=\"#ffc81e\"/>"
        + "<path d=\"M18 58 L20 34 C20 28 26 26 32 26 C38 26 44 28 44 34 L46 58 Z\" fill=\"#ee3a2c\"/><rect x=\"24\" y=\"40\" width=\"16\" height=\"4\" fill=\"#263161\"/>"
        + "<circle cx=\"28\" cy=\"17\" r=\"1.8\" fill=\"#263161\"/><circle cx=\"36\" cy=\"17\" r=\"1.8\" fill=\"#263161\"/>" + Tail;

    /// <summary>
    /// The eight wedges meet at (32, 32), the picture's middle, so it can turn about its centre
    /// without wobbling. Opacity sits on the group, so wedges that overlap near the middle come out
    /// no denser than the rest.
    /// </summary>
    public static readonly string Rays = Head
        + "<g fill=\"#fff3b0\" opacity=\"0.75\"><path d=\"M32 32 L28 0 L36 0 Z\"/><path d=\"M32 32 L28 64 L36 64 Z\"/><path d=\"M32 32 L0 28 L0 36 Z\"/><path d=\"M32 32 L64 28 L64 36 Z\"/>"
        + "<path d=\"M32 32 L6 6 L12 2 Z\"/><path d=\"M32 32 L58 58 L52 62 Z\"/><path d=\"M32 32 L58 6 L62 12 Z\"/><path d=\"M32 32 L6 58 L2 52 Z\"/></g>"
        + "<circle cx=\"32\" cy=\"32\" r=\"14\" fill=\"#fff8d8\" opacity=\"0.8\"/>" + Tail;
}
