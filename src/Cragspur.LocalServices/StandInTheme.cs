/*
 * Keeps the colours and sizes for the local services' boxes in one place; the colours are built
 * once from hex text when the type is initialised, and the sizes are compile-time constants.
 */
namespace Cragspur.LocalServices;

/// <summary>The game's screen colours and sizes, for the stand-in's own boxes.</summary>
internal static class StandInTheme
{
    public static readonly Color Text = Color.Hex("#1c2650");
    public static readonly Color Card = Color.Hex("#f7faff");
    public static readonly Color Main = Color.Hex("#ff9d2e");
    public static readonly Color Other = Color.Hex("#3d8bf2");
    public static readonly Color Gold = Color.Hex("#ffd84a");
    public static readonly Color Locked = Color.Hex("#6b779e");
    /// <summary>
    /// The same hex as Text at alpha 0.72, given as its own literal, so a change to Text does not
    /// carry over.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex("#1c2650").WithAlpha(0.72f);
    public static readonly Color ButtonText = Color.Hex("#ffffff");

    public const float Margin = 32f;
    public const float CardWidth = 620f;
    public const float CardRadius = 36f;
    public const float ButtonHeight = 96f;
    public const float ButtonRadius = 28f;
    public const float ButtonLip = 8f;
    public const float HeadingSize = 44f;
    public const float BodySize = 30f;
    public const float ButtonTextSize = 32f;
    public const float SmallSize = 24f;
}
