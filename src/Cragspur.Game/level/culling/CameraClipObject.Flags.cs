namespace Cragspur.Game;

/// <summary>The visibility culler of one mesh group; the two flags that world objects set and clear live here.</summary>
public sealed partial class CameraClipObject : Component
{
    /// <summary>The group must not be hidden (a hazard falls); cleared by the owning objects' reset.</summary>
    public bool m_dontHide;

    /// <summary>The group must not be shown (level data).</summary>
    public bool m_dontShow;
}
