/*
 * Holds shared paint as static fields, filled by running Color.Hex on a literal when the class is
 * initialised. Model builders read these fields while filling a mesh and pass them to the shape
 * calls as face colours, often scaling one (Gold * 0.82f) to get a related shade. Editing a
 * literal therefore shifts those derived shades too, in each model that reads the field. An
 * exception thrown by one of the literals would make the whole class unusable, not just that
 * colour.
 */
namespace Cragspur.Assets;

/// <summary>The colours models are painted with, so a shade is changed in one place.</summary>
public static class Palette
{
    // The hero is the most saturated thing on screen.
    public static readonly Color HeroJacket = Color.Hex("#ee3a2c");
    /// <summary>
    /// The six digits are red, green and blue pairs, so ffc81e is 255, 200, 30.
    /// </summary>
    public static readonly Color HeroHelmet = Color.Hex("#ffc81e");
    public static readonly Color HeroPack = Color.Hex("#2f8a6c");

    public static readonly Color Rope = Color.Hex("#ff8a1f");
    public static readonly Color RopeEdge = Color.Hex("#7a3208");

    /// <summary>
    /// The compass paints the second half of its needle with this and scales it by 0.8 for the
    /// needle's other colour, so a darker value darkens both.
    /// </summary>
    public static readonly Color Navy = Color.Hex("#263161");
    public static readonly Color Boot = Color.Hex("#1f2547");
    public static readonly Color Sole = Color.Hex("#1e1a26");
    public static readonly Color Glove = Color.Hex("#2a2f52");
    public static readonly Color Visor = Color.Hex("#1b2140");
    public static readonly Color VisorShine = Color.Hex("#6fa8e8");
    public static readonly Color Strap = Color.Hex("#2b3040");
    public static readonly Color Mouth = Color.Hex("#7a2e2e");

    /// <summary>
    /// The four skin tones run from light to dark, with red, green and blue all falling at each
    /// step.
    /// </summary>
    public static readonly Color SkinLight = Color.Hex("#f6c9a2");
    public static readonly Color SkinTan = Color.Hex("#d9a072");
    public static readonly Color SkinBrown = Color.Hex("#a86e48");
    public static readonly Color SkinDark = Color.Hex("#6e4630");

    public static readonly Color HairBrown = Color.Hex("#5a3a26");
    public static readonly Color HairBlack = Color.Hex("#2a2228");
    public static readonly Color HairBlond = Color.Hex("#e0b45a");
    public static readonly Color HairRed = Color.Hex("#b4502a");
    public static readonly Color HairGrey = Color.Hex("#b8b4b0");

    public static readonly Color Pink = Color.Hex("#f27db3");
    public static readonly Color Green = Color.Hex("#35c487");
    public static readonly Color Purple = Color.Hex("#9a6ae6");
    public static readonly Color Orange = Color.Hex("#ff9d2e");
    public static readonly Color Sky = Color.Hex("#4aa8f0");
    public static readonly Color Teal = Color.Hex("#27b5b0");
    public static readonly Color Lemon = Color.Hex("#ffe04a");
    public static readonly Color Plum = Color.Hex("#7d3a8c");
    public static readonly Color Olive = Color.Hex("#7f8c3a");
    public static readonly Color Cobalt = Color.Hex("#3d6bf2");

    public static readonly Color Snow = Color.Hex("#f4f8ff");
    public static readonly Color SnowShade = Color.Hex("#cfdcf2");
    /// <summary>
    /// Grapple tines and shank share this with the ice axe's pick, blade and spike, so a change for
    /// one tool shows on the other.
    /// </summary>
    public static readonly Color Metal = Color.Hex("#b9c3d1");
    /// <summary>
    /// Darker partner of Metal, with red falling from 185 to 109. It sets off the grapple's eye and
    /// hub, the axe head and the pennant's pole from brighter parts.
    /// </summary>
    public static readonly Color MetalDark = Color.Hex("#6d7686");
    public static readonly Color Glass = Color.Hex("#9fdcf5");
    public static readonly Color GlassDark = Color.Hex("#3c6d8e");
    public static readonly Color Rubber = Color.Hex("#2a2a32");

    public static readonly Color GoatCoat = Color.Hex("#f3ead6");
    public static readonly Color GoatShade = Color.Hex("#d9cbb0");
    public static readonly Color Horn = Color.Hex("#8a7660");
    public static readonly Color Hoof = Color.Hex("#4a3c38");
    public static readonly Color Eye = Color.Hex("#1e1a22");

    public static readonly Color CatCoat = Color.Hex("#c99660");
    public static readonly Color CatCream = Color.Hex("#f0dcc0");
    public static readonly Color CatDark = Color.Hex("#5c4030");
    public static readonly Color CatEye = Color.Hex("#c8e84a");

    public static readonly Color HeliRed = Color.Hex("#e8362c");
    public static readonly Color HeliWhite = Color.Hex("#f4f6fa");

    public static readonly Color Trunk = Color.Hex("#6b4630");
    public static readonly Color Pine = Color.Hex("#2f8a5a");
    public static readonly Color PineDark = Color.Hex("#236a4c");
    public static readonly Color Grass = Color.Hex("#7cb84a");
    public static readonly Color Stone = Color.Hex("#7d8396");
    public static readonly Color StoneDark = Color.Hex("#5a5f72");
    public static readonly Color Wood = Color.Hex("#a8693a");
    public static readonly Color WoodDark = Color.Hex("#7a4a2a");
    /// <summary>
    /// The trophy's bands, handles and the festival star scale or use this value. The gift ribbon
    /// in PickupItemModels has the same hex in a field of its own, so both must be edited to keep
    /// them matched.
    /// </summary>
    public static readonly Color Gold = Color.Hex("#ffd84a");
    public static readonly Color Dynamite = Color.Hex("#d8342c");
    public static readonly Color Fuse = Color.Hex("#e8d8b0");
    public static readonly Color Spark = Color.Hex("#fff2a0");
}
