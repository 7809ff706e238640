namespace Cragspur.Game;

/// <summary>Which panel a finished panel hands over to; its integer values are data.</summary>
public enum NextPanelType
{
    /// <summary>The map draws and opens another daily chest.</summary>
    Daily = 1,

    /// <summary>Declared; no screen raises it.</summary>
    Other = 3,

    /// <summary>The level-end screen runs the rest of its end sequence.</summary>
    LimitLevel = 4,
}
