namespace Cragspur.Game;

/// <summary>The developer menu's switches.</summary>
public static class DebugMenu
{
    /// <summary>Whether a developer switch is on; always off without a game manager or in a full release.</summary>
    public static bool GetDebugSwitch(DebugKey key)
    {
        var manager = P_GameManager.Instance;
        if (manager == null || manager.m_FullReleaseBuild)
            return false;
        return Preferences.GetInt(key.ToString(), 0) != 0;
    }
}
