namespace Cragspur.Game;

public sealed partial class EndlessBaseConfig
{
    /// <summary>Whether lava patches may exist in an endless climb.</summary>
    public bool m_AllowLava = true;
}
