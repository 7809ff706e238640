/*
 * Finds helicopters by id with a linear scan in which the first match wins, and derives the unlock
 * answers from the same list.
 */
namespace Cragspur.Game;

/// <summary>The rescue helicopters.</summary>
public sealed class HelicopterConfig
{
    public List<HelicopterConfigItem> helicopters = new();

    public HelicopterConfigItem? FindHelicopterConfig(string id)
    {
        if (helicopters is null)
            return null;
        foreach (var h in helicopters)
            if (h.id == id)
                return h;
        return null;
    }

    /// <summary>
    /// An id without a row counts as not unlocked.
    /// </summary>
    public bool IsHelicopterAutoUnlocked(string id) => FindHelicopterConfig(id)?.autoUnlock ?? false;

    public string GetSaveDataDefaultPattern() => UnlockPattern.Of(helicopters);
}
