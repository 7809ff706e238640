namespace Cragspur.Game;

/// <summary>The spring event'\''s screen: coins twice, radars, zorb balls and a spring climber.</summary>
public sealed class UISpringEvent : UIEventLinerCollection
{
    public override void ButtonReward(Button sender, int i)
    {
        int before = m_rewardIndex;
        base.ButtonReward(sender, i);
        if (m_rewardIndex == before)
            return;
        switch (m_setpIndex)
        {
            case 0: Coins(50); break;
            case 1: Coins(100); break;
            case 2: P_GadgetManager.AddGadgetCount(GadgetType.Radar, 3); break;
            case 3: P_GadgetManager.AddGadgetCount(GadgetType.InflatingZorbBall, 3); break;
            case 4: UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, "1000153"); break;
        }
        SaveRewardData(m_setpIndex == m_count - 1, m_rewardIndex);
    }
}
