using System.Globalization;

namespace Cragspur.Game;

/// <summary>The pictures and the granting of the sign-in's rewards: coins, gadgets, helicopters and skins.</summary>
public static class SignInRewards
{
    public const string CoinIcon = "Textures/Coin/UI_Icon_Coin";
    public const string HelicopterIconFolder = "Textures/Helicopters/";
    public const string SkinIconFolder = "Textures/Character/";
    public const string SignIconSuffix = "_sign";
    public const string UnknownKindError = " DailyLogin Gadget Type  Un   !!!!";

    /// <summary>The reward's picture; none for an id its table does not know. Another kind logs an error.</summary>
    public static Sprite? Icon(ChestRewardConfig reward)
    {
        switch (reward.m_type)
        {
            case ItemType.Coin:
                return Resources.Load<Sprite>(CoinIcon);
            case ItemType.Gadget:
                return Global.GadgetConfig?.FindGadgetById(reward.m_id)?.Icon;
            case ItemType.Helicopter:
                return Global.HelicopterConfig?.FindHelicopterConfig(reward.m_id) is null ? null : Resources.Load<Sprite>(HelicopterIconFolder + reward.m_id + SignIconSuffix);
            case ItemType.Skin:
                return Global.PlayerSkinConfig?.GetSKinConfig(reward.m_id) is null ? null : Resources.Load<Sprite>(SkinIconFolder + reward.m_id + SignIconSuffix);
            default:
                Log.Error(reward.m_type + UnknownKindError);
                return null;
        }
    }

    /// <summary>Grants one reward; an id its table does not know grants nothing.</summary>
    public static void Grant(ChestRewardConfig reward)
    {
        switch (reward.m_type)
        {
            case ItemType.Coin:
                if (GameDataOwner.CurrentGameData is { } data)
                    data.m_NumCredits += reward.m_amount;
                var sdk = P_VantuSDKManager.instance;
                if (sdk != null)
                    sdk.SetUserProfile();
                break;
            case ItemType.Gadget:
                if (Global.GadgetConfig?.FindGadgetById(reward.m_id) is { } gadget)
                    P_GadgetManager.AddGadgetCount(gadget.gadgetType, reward.m_amount);
                break;
            case ItemType.Helicopter:
                if (Global.HelicopterConfig?.FindHelicopterConfig(reward.m_id) is not null)
                    UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, reward.m_id);
                break;
            case ItemType.Skin:
                if (Global.PlayerSkinConfig?.GetSKinConfig(reward.m_id) is { } skin)
                {
                    skin.autoUnlock = true;
                    skin.know = true;
                    UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, reward.m_id);
                }
                break;
            default:
                Log.Error(reward.m_type + UnknownKindError);
                break;
        }
    }

    /// <summary>The amount text of a day: "X" and its first reward's amount.</summary>
    public static string AmountText(List<ChestRewardConfig> rewards) =>
        "X" + (rewards.Count > 0 ? rewards[0].m_amount : 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>The child group "contain" + count of a container, every other child hidden; none when it has no such group.</summary>
    public static Entity? ShowGroup(Entity? container, int count)
    {
        if (container == null)
            return null;
        Entity? shown = null;
        string name = "contain" + count.ToString(CultureInfo.InvariantCulture);
        foreach (var child in container.Transform.Children)
        {
            bool on = child.Entity.Name == name;
            child.Entity.SetActive(on);
            if (on)
                shown = child.Entity;
        }
        return shown;
    }

    /// <summary>Puts the rewards' pictures into the group's slots, in order; a slot's first child holds its image.</summary>
    public static List<Image> FillIcons(Entity group, List<ChestRewardConfig> rewards)
    {
        var images = new List<Image>();
        int i = 0;
        foreach (var slot in group.Transform.Children)
        {
            if (slot.Entity.Name == "Text" || slot.ChildCount == 0)
                continue;
            if (i >= rewards.Count)
                break;
            var image = slot.GetChild(0).Entity.GetComponent<Image>();
            var sprite = Icon(rewards[i]);
            if (image != null)
            {
                image.Sprite = sprite;
                image.Entity.SetActive(sprite is not null);
                images.Add(image);
            }
            i++;
        }
        return images;
    }
}
