namespace Cragspur.Game;

/// <summary>The map's daily chest: two or three draws from the daily chest set, opened in the reward chest screen.</summary>
public sealed partial class LevelMenu
{
    public const string DailyChestId = "10004";
    public const int DailyChestMinDraws = 2;
    public const int DailyChestMaxDraws = 3;

    /// <summary>Redraws the daily chest for a gadget at most this often; a set that yields none opens on its coins.</summary>
    public const int GadgetRedrawLimit = 64;

    /// <summary>Draws the daily chest and opens the reward chest screen with it; a draw without gadgets is redrawn for one.</summary>
    public void DailyLanding()
    {
        var param = DrawDailyChest();
        if (param.gadgetList.Count == 0)
            param.gadgetList = GetRewardList();
        UIRoot.ShowSubMenu<UIGetGadget>(param);
    }

    /// <summary>The map's helicopter button: a daily chest without the due check and without redraws.</summary>
    public static void ShowHelicopter() => UIRoot.ShowSubMenu<UIGetGadget>(DrawDailyChest());

    /// <summary>Redraws until the merged gadgets hold one; empty when the set gives none within the limit.</summary>
    public static List<ChestRewardConfig> GetRewardList()
    {
        for (int attempt = 0; attempt < GadgetRedrawLimit; attempt++)
        {
            var gadgets = new List<ChestRewardConfig>();
            Merge(ChestRewardManager.GetChestRewardRange(DailyChestId, DailyChestMinDraws, DailyChestMaxDraws), gadgets, out _);
            if (gadgets.Count > 0)
                return gadgets;
        }
        return new List<ChestRewardConfig>();
    }

    /// <summary>One daily chest: the drawn gadgets merged by id and the drawn coins summed.</summary>
    public static GadgetPanelParam DrawDailyChest()
    {
        var param = new GadgetPanelParam { type = GadgetPanelType.Main };
        Merge(ChestRewardManager.GetChestRewardRange(DailyChestId, DailyChestMinDraws, DailyChestMaxDraws), param.gadgetList, out int coins);
        param.coinCount = coins;
        return param;
    }

    /// <summary>Gadget draws merged into records of their own by id (the table's entries stay as they are); coins summed.</summary>
    public static void Merge(List<ChestRewardConfig>? draws, List<ChestRewardConfig> gadgets, out int coins)
    {
        coins = 0;
        if (draws is null)
            return;
        foreach (var r in draws)
        {
            if (r.m_type == ItemType.Coin)
            {
                coins += r.m_amount;
                continue;
            }
            if (r.m_type != ItemType.Gadget)
                continue;
            var same = gadgets.Find(g => g.m_id == r.m_id);
            if (same is not null)
                same.m_amount += r.m_amount;
            else
                gadgets.Add(new ChestRewardConfig { m_id = r.m_id, m_type = r.m_type, m_amount = r.m_amount, weight = r.weight });
        }
    }
}
