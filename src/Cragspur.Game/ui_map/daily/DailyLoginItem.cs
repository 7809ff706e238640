namespace Cragspur.Game;

/// <summary>One day tile of the sign-in: its rewards' pictures, the amount, a name for the big days, and its marks.</summary>
public sealed class DailyLoginItem : Component
{
    public Entity? m_seledgo;
    public Entity? Contanins;
    public Text? m_numtext;
    public LocalizedText? CharaText;
    public LocalizedText? CharaDes;
    public Entity? CurrentBgIma;
    public Entity? TexaoGo;

    /// <summary>The big days' name and description terms, joined by "&amp;", by day id.</summary>
    public readonly Dictionary<string, string> diclan = new()
    {
        ["2"] = "TwoDayReward_Name_1&TwoDayReward_Dec_1",
        ["7"] = "SevenDayReward_Name_1&SevenDayReward_Dec_1",
        ["9"] = "TwoDayReward_Name_2&TwoDayReward_Dec_2",
        ["14"] = "SevenDayReward_Name_2&SevenDayReward_Dec_2",
    };

    /// <summary>Shows a day; nothing is granted.</summary>
    public void ShowItem(DailyLoginConfigItem? config, bool selected, bool current)
    {
        var rewards = config?.rewardItems ?? new List<ChestRewardConfig>();
        var group = SignInRewards.ShowGroup(Contanins, rewards.Count);
        if (group != null)
            SignInRewards.FillIcons(group, rewards);
        if (config is not null && diclan.TryGetValue(config.id, out var terms))
        {
            var parts = terms.Split('&');
            SetCharaName(parts[0], parts.Length > 1 ? parts[1] : string.Empty);
        }
        else
            SetCharaName(string.Empty, string.Empty);
        if (m_numtext != null)
            m_numtext.Value = SignInRewards.AmountText(rewards);
        if (m_seledgo != null)
            m_seledgo.SetActive(selected);
        if (selected)
            SetTexiao(false);
        if (CurrentBgIma != null)
            CurrentBgIma.SetActive(current);
    }

    public void SetTexiao(bool on)
    {
        if (TexaoGo != null)
            TexaoGo.SetActive(on);
    }

    public void SetCharaName(string name, string desc)
    {
        if (CharaText != null)
        {
            CharaText.Term = name;
            CharaText.Entity.SetActive(name.Length > 0);
        }
        if (CharaDes != null)
        {
            CharaDes.Term = desc;
            CharaDes.Entity.SetActive(desc.Length > 0);
        }
    }

    /// <summary>Today's tile once claimed: marked, its effect off.</summary>
    public void SetCurrentData()
    {
        if (m_seledgo != null)
            m_seledgo.SetActive(true);
        SetTexiao(false);
        if (CurrentBgIma != null)
            CurrentBgIma.SetActive(false);
    }
}
