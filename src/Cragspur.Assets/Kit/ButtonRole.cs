namespace Cragspur.Assets;

/// <summary>What a button does on its screen, which decides its colours.</summary>
public enum ButtonRole
{
    /// <summary>The one main action: orange.</summary>
    Primary,

    /// <summary>Every other action: blue.</summary>
    Secondary,

    /// <summary>Not yet open: grey-blue.</summary>
    Locked,
}
