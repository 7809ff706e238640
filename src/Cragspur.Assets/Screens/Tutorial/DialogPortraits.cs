/*
 * Composes the dialogue speakers' busts as SVG text from small palettes and registers sprite
 * factories for them. Register runs Svg for each entry of Looks at once and leaves the rasterising
 * to the factory. Svg paints from the far sky to the headwear on a 100 by 100 board with fixed
 * geometry, so a Look can vary colours, hat, long hair and beard but not the shape of the face.
 * Poly and N turn bare coordinates into polygon markup.
 */
using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// The speakers' portraits: faceted heads and shoulders in a round frame, each face cut into a lit and a shaded
/// half, registered as sprites under the speaker table's icon paths.
/// </summary>
internal static class DialogPortraits
{
    /// <summary>
    /// Ends with a slash because ids are appended directly: "1001" becomes "Textures/Dialog/1001".
    /// </summary>
    public const string Folder = "Textures/Dialog/";
    public static readonly Vector2 Size = new(180f, 180f);
    private const float PixelsPerUnit = 2f;

    public enum Headwear
    {
        /// <summary>
        /// Has no case of its own in Svg and is drawn by the default branch, so a new member would
        /// also appear as a headset until it gets a case.
        /// </summary>
        Headset,
        Helmet,
        Beanie,
        Hood,
    }

    /// <summary>One speaker's colours: sky behind, jacket, skin, hair and what the head wears.</summary>
    public sealed record Look(string Sky, string Jacket, string JacketShade, string Skin, string SkinShade, string Hair, Headwear Hat, string HatColour, bool LongHair, bool Beard);

    /// <summary>
    /// Arguments are positional. Jacket and skin come as pairs, lit then shaded, and the two
    /// closing flags are LongHair and then Beard: 1001 ends in false, true, which is short hair
    /// with a beard.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Look> Looks = new Dictionary<string, Look>
    {
        // The base chief on the radio: grey beard, navy fleece, headset.
        ["1001"] = new("#7fb6f0", "#2f4f8f", "#243d70", "#f0c09a", "#d79f7c", "#9aa3b5", Headwear.Headset, "#1c2650", false, true),
        // The helicopter pilot: flight jacket, headset, hair tied back.
        ["1002"] = new("#ffd9a0", "#5f7d3a", "#4a632d", "#c98e63", "#a9714b", "#4a2c1e", Headwear.Headset, "#1c2650", true, false),
        // The hero: red jacket, yellow helmet.
        ["1003"] = new("#a8d8ff", "#e0412f", "#b53222", "#f3c7a2", "#dca482", "#6b4026", Headwear.Helmet, "#ffcc2e", false, false),
        // A stranded climber: teal jacket, knitted beanie.
        ["1004"] = new("#d7ecff", "#1f9e9a", "#187c79", "#f5cfb0", "#deaf8d", "#c0632c", Headwear.Beanie, "#ff7aa8", true, false),
    };

    public static void Register(Runtime runtime)
    {
        foreach (var (id, look) in Looks)
        {
            // Composed right away and captured as a finished string, so the factory has only the
            // rasterising left to do.
            string svg = Svg(look);
            runtime.Resources.Register(Folder + id, () => SvgRasterizer.CreateSprite(svg, Size, PixelsPerUnit));
        }
    }

    /// <summary>
    /// Keeps at most one decimal: 48 gives "48" and 2.46 gives "2.5". The invariant culture matters
    /// because a decimal comma would be read as the separator between coordinates.
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads xy as x, y pairs, so the count must be even; an odd one fails on xy[i + 1]. The values
    /// 46, 40, 52, 48 become the points "46,40 52,48", with the last space trimmed.
    /// </summary>
    private static string Poly(string fill, params float[] xy)
    {
        var points = new System.Text.StringBuilder();
        for (int i = 0; i < xy.Length; i += 2)
            points.Append(N(xy[i])).Append(',').Append(N(xy[i + 1])).Append(' ');
        return $"<polygon points=\"{points.ToString().TrimEnd()}\" fill=\"{fill}\"/>";
    }

    /// <summary>The portrait on a 100 by 100 board, clipped to its round frame.</summary>
    public static string Svg(Look k)
    {
        var b = new System.Text.StringBuilder();
        b.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" width=\"100\" height=\"100\">");
        b.Append("<defs><clipPath id=\"c\"><circle cx=\"50\" cy=\"50\" r=\"46\"/></clipPath>");
        b.Append($"<linearGradient id=\"s\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{k.Sky}\"/><stop offset=\"1\" stop-color=\"#f7faff\"/></linearGradient></defs>");
        // Drawn before the clipped group opens, so this disc keeps its full radius of 49 and is
        // not cut back to 46.
        b.Append("<circle cx=\"50\" cy=\"50\" r=\"49\" fill=\"#1c2650\"/>");
        b.Append("<g clip-path=\"url(#c)\">");
        b.Append("<rect width=\"100\" height=\"100\" fill=\"url(#s)\"/>");
        // Far peaks behind the head.
        b.Append(Poly("#c9d6f0", 0, 70, 18, 48, 30, 60, 46, 40, 64, 62, 80, 46, 100, 66, 100, 100, 0, 100));
        // The snow cap shares its tip, (46, 40), with the middle peak above; the two have to move
        // together.
        b.Append(Poly("#ffffff", 46, 40, 52, 48, 41, 47));
        // Shoulders, two-toned.
        b.Append(Poly(k.Jacket, 8, 100, 14, 80, 30, 72, 50, 76, 50, 100));
        // The halves meet on x 50, with light falling from the left. Face, beard, helmet and
        // beanie are split on the same line, so shifting one seam would break the shading.
        b.Append(Poly(k.JacketShade, 50, 76, 70, 72, 86, 80, 92, 100, 50, 100));
        b.Append(Poly(k.JacketShade, 38, 74, 50, 84, 62, 74, 58, 88, 42, 88));
        // Long hair falls behind the neck.
        if (k.LongHair)
            b.Append(Poly(k.Hair, 28, 40, 72, 40, 76, 72, 62, 78, 38, 78, 24, 72));
        // Neck and the faceted face.
        b.Append(Poly(k.SkinShade, 43, 62, 57, 62, 56, 76, 44, 76));
        b.Append(Poly(k.Skin, 32, 38, 50, 30, 50, 70, 40, 66, 33, 56));
        // Mirrors the lit half: a point at x becomes 100 - x, as 32 becomes 68. The ears below
        // follow the same rule, 29 against 71.
        b.Append(Poly(k.SkinShade, 50, 30, 68, 38, 67, 56, 60, 66, 50, 70));
        b.Append(Poly(k.Skin, 29, 46, 33, 44, 33, 54, 30, 53));
        b.Append(Poly(k.SkinShade, 71, 46, 67, 44, 67, 54, 70, 53));
        if (k.Beard)
        {
            b.Append(Poly(k.Hair, 34, 54, 42, 60, 50, 62, 58, 60, 66, 54, 62, 68, 50, 74, 38, 68));
            // Covers the right half of the beard. This grey is fixed and does not follow k.Hair,
            // so another hair colour changes the lit half alone.
            b.Append(Poly("#7f889b", 50, 62, 58, 60, 66, 54, 62, 68, 50, 74));
        }
        // Eyes, brows, a warm smile and cheeks.
        b.Append("<ellipse cx=\"42\" cy=\"49\" rx=\"2.4\" ry=\"3\" fill=\"#1c2650\"/><ellipse cx=\"58\" cy=\"49\" rx=\"2.4\" ry=\"3\" fill=\"#1c2650\"/>");
        b.Append("<circle cx=\"42.8\" cy=\"48\" r=\"0.8\" fill=\"#ffffff\"/><circle cx=\"58.8\" cy=\"48\" r=\"0.8\" fill=\"#ffffff\"/>");
        b.Append($"<path d=\"M38 44 L46 43 M54 43 L62 44\" stroke=\"{k.Hair}\" stroke-width=\"2\" stroke-linecap=\"round\"/>");
        b.Append("<path d=\"M43 57 Q50 63 57 57\" fill=\"none\" stroke=\"#1c2650\" stroke-width=\"2\" stroke-linecap=\"round\"/>");
        b.Append("<ellipse cx=\"37\" cy=\"55\" rx=\"3\" ry=\"1.8\" fill=\"#ff8a7a\" opacity=\"0.5\"/><ellipse cx=\"63\" cy=\"55\" rx=\"3\" ry=\"1.8\" fill=\"#ff8a7a\" opacity=\"0.4\"/>");
        b.Append(Poly(k.SkinShade, 50, 48, 53, 54, 49, 55));
        // Hair over the brow, then the headwear.
        b.Append(Poly(k.Hair, 31, 40, 40, 31, 50, 29, 62, 31, 69, 40, 62, 37, 54, 39, 46, 36, 38, 40));
        // Headwear comes after the hair, so hats cover the crown and leave hair showing below
        // their edge.
        switch (k.Hat)
        {
            case Headwear.Helmet:
                b.Append(Poly(k.HatColour, 27, 40, 30, 28, 40, 19, 50, 17, 50, 38, 38, 37));
                // The shaded half has a fixed colour, as the beanie's does, so HatColour reaches
                // just the lit half.
                b.Append(Poly("#e0a81c", 50, 17, 60, 19, 70, 28, 73, 40, 62, 37, 50, 38));
                b.Append(Poly("#fff1a8", 36, 24, 44, 20, 42, 27));
                // This rim lies over the lower edges of both halves at y 40 and hides where they
                // end.
                b.Append(Poly("#2a2a3a", 25, 40, 75, 40, 73, 43, 27, 43));
                break;
            case Headwear.Beanie:
                b.Append(Poly(k.HatColour, 29, 38, 32, 26, 42, 19, 50, 18, 50, 36));
                b.Append(Poly("#e05c88", 50, 18, 58, 19, 68, 26, 71, 38, 50, 36));
                b.Append(Poly("#ffffff", 28, 36, 72, 36, 72, 42, 28, 42));
                b.Append("<circle cx=\"50\" cy=\"15\" r=\"5\" fill=\"#ffffff\"/>");
                break;
            case Headwear.Hood:
                b.Append(Poly(k.HatColour, 24, 60, 26, 32, 50, 18, 74, 32, 76, 60, 68, 40, 50, 30, 32, 40));
                break;
            default:
                // The band is an open arc, and without fill="none" it would be filled in and cover
                // the forehead.
                b.Append($"<path d=\"M28 46 Q28 20 50 20 Q72 20 72 46\" fill=\"none\" stroke=\"{k.HatColour}\" stroke-width=\"4\"/>");
                b.Append(Poly(k.HatColour, 24, 42, 31, 42, 31, 54, 24, 54));
                b.Append(Poly(k.HatColour, 69, 42, 76, 42, 76, 54, 69, 54));
                b.Append($"<path d=\"M28 52 Q30 62 40 61\" fill=\"none\" stroke=\"{k.HatColour}\" stroke-width=\"2\"/>");
                // Sits at the end of the microphone's arm, which stops at (40, 61).
                b.Append("<circle cx=\"41\" cy=\"61\" r=\"2.2\" fill=\"#3d8bf2\"/>");
                break;
        }
        // The group has to close before the ring is drawn. The ring's stroke runs from 46.5 - 1.5
        // = 45 to 48, so the clip at 46 would cut most of it away. Unclipped, it hides the edge of
        // the picture and leaves the dark disc showing as a thin rim from 48 to 49.
        b.Append("</g>");
        b.Append("<circle cx=\"50\" cy=\"50\" r=\"46.5\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"3\"/>");
        b.Append("</svg>");
        return b.ToString();
    }
}
