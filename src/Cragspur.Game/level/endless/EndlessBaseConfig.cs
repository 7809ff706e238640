namespace Cragspur.Game;

/// <summary>
/// The switches with which endless mode allows or forbids kinds of hazards. World objects receive it when they ask
/// whether they may exist in an endless climb; the endless configuration gives it its settings.
/// </summary>
public sealed partial class EndlessBaseConfig
{
    /// <summary>Loose rocks may be part of the climb.</summary>
    public bool m_AllowCollapsingRocks = true;

    /// <summary>Icicles may be part of the climb.</summary>
    public bool m_AllowStalactites = true;
}
