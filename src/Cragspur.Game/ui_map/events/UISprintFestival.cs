namespace Cragspur.Game;

/// <summary>The spring festival's screen: coins, radars, more coins, zorb balls and a festival climber.</summary>
public sealed class UISprintFestival : UIEventLinerCollection
{
    public override void ButtonReward(Button sender, int i)
    {
        int before = m_rewardIndex;
        base.ButtonReward(sender, i);
        if (m_rewardIndex == before)
            return;
        switch (m_setpIndex)
        {
            case 0: Coins(100); break;
            case 1: P_GadgetManager.AddGadgetCount(GadgetType.Radar, 3); break;
            case 2: Coins(200); break;
            case 3: P_GadgetManager.AddGadgetCount(GadgetType.InflatingZorbBall, 3); break;
            case 4: UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, "1000152"); break;
        }
        SaveRewardData(m_setpIndex == m_count - 1, m_rewardIndex);
    }

    public override void CustomEventGetReward(int stepIndex)
    {
        base.CustomEventGetReward(stepIndex);
        string number = (stepIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        P_AnalyticsManager.instance?.CustomEvent("ButtonRewardStage_" + number);
        P_AnalyticsManager.FestivalRewardEvent("getReward" + number);
    }
}
