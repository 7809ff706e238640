/*
 * Keeps the chest rows and scans them in order for an id: the first match wins, null without one.
 */
namespace Cragspur.Game;

/// <summary>The reward chests.</summary>
public sealed class ChestConfig
{
    public List<ChestConfigItem> rewards = new();

    public ChestConfigItem? FindRewardConfigById(string id)
    {
        if (rewards is null)
            return null;
        foreach (var c in rewards)
            if (c.m_id == id)
                return c;
        return null;
    }
}
