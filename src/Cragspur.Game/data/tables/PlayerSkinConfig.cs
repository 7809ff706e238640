/*
 * Looks skins up by id, where the first match wins and a missing table or unknown id counts as no
 * skin, and hands the same rows to UnlockPattern for the default save text.
 */
namespace Cragspur.Game;

/// <summary>The climber skins.</summary>
public sealed class PlayerSkinConfig
{
    public List<PlayerSkinConfigItem> skins = new();

    public PlayerSkinConfigItem? GetSKinConfig(string id)
    {
        if (skins is null)
            return null;
        foreach (var s in skins)
            if (s.id == id)
                return s;
        return null;
    }

    public bool IsSkinAutoUnlocked(string id) => GetSKinConfig(id)?.autoUnlock ?? false;

    public string GetSaveDataDefaultPattern() => UnlockPattern.Of(skins);
}
