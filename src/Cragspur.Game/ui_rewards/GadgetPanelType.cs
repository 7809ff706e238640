namespace Cragspur.Game;

/// <summary>Which chest the reward chest screen presents; its integer values are data.</summary>
public enum GadgetPanelType
{
    /// <summary>The chest of an endless climb, levelled up along the height reached.</summary>
    Game = 1,

    /// <summary>The daily sign-in chest.</summary>
    Main = 2,

    /// <summary>The box of a first completed time-limited or hard level.</summary>
    LimitLevel = 3,
}
