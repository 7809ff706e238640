namespace Cragspur.Game;

/// <summary>One difficulty set of an endless mountain: the names of its sub-level scenes and a cursor into them.</summary>
public sealed class EndlessLevelSet
{
    public int m_CurrentLevelIndex;
    public string[] m_LevelNames = [];
}
