namespace Cragspur.Assets;

/// <summary>The outline a helicopter is built to.</summary>
public enum HelicopterKind
{
    /// <summary>A rounded cabin, a tail boom with a fin, skids: the rescue helicopter.</summary>
    Classic,

    /// <summary>A long cabin with a rotor at each end and wheels.</summary>
    Tandem,

    /// <summary>A glass bubble, an open lattice tail and skids.</summary>
    Bubble,

    /// <summary>A striped hot-air balloon with a basket: it floats rather than flies, and its body tilts.</summary>
    Balloon,
}

/// <summary>How a helicopter of the shop looks: its outline and its colours.</summary>
public sealed record HelicopterStyle(string Name, HelicopterKind Kind, Color Main, Color Accent, Color Glass, Color Rotor)
{
    public static readonly HelicopterStyle Rescue = new("Rescue", HelicopterKind.Classic, Palette.HeliRed, Palette.HeliWhite, Palette.Glass, Palette.Rubber);
    public static readonly HelicopterStyle Ranger = new("Ranger", HelicopterKind.Tandem, Color.Hex("#3f9a5a"), Color.Hex("#f2e6c4"), Palette.Glass, Palette.Rubber);
    public static readonly HelicopterStyle Hornet = new("Hornet", HelicopterKind.Bubble, Color.Hex("#ffc21e"), Palette.Rubber, Color.Hex("#bfeaff"), Palette.Rubber);
    public static readonly HelicopterStyle Sunrise = new("Sunrise", HelicopterKind.Balloon, Palette.Orange, Color.Hex("#3d8bf2"), Palette.Gold, Palette.WoodDark);
    public static readonly HelicopterStyle Midnight = new("Midnight", HelicopterKind.Classic, Color.Hex("#2e3f8c"), Palette.Gold, Palette.Glass, Palette.Rubber);

    /// <summary>Every style the shop offers, the rescue helicopter first.</summary>
    public static readonly IReadOnlyList<HelicopterStyle> All = new[] { Rescue, Ranger, Hornet, Sunrise, Midnight };
}
