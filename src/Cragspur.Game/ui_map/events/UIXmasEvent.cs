namespace Cragspur.Game;

/// <summary>The Christmas screen: grip hooks, repulsors and zorb balls, a helicopter, more hooks, then a climber and two of every gadget.</summary>
public sealed class UIXmasEvent : UIEventLinerCollection
{
    public override void ButtonReward(Button sender, int i)
    {
        int before = m_rewardIndex;
        base.ButtonReward(sender, i);
        if (m_rewardIndex == before)
            return;
        switch (m_setpIndex)
        {
            case 0: GameActivityManager.GiveGadget(GadgetType.ExtraGripHook, 3); break;
            case 1:
                GameActivityManager.GiveGadget(GadgetType.HazardRepulsorUnit, 3);
                GameActivityManager.GiveGadget(GadgetType.InflatingZorbBall, 3);
                break;
            case 2: GameActivityManager.GiveHelicopter("1008"); break;
            case 3: GameActivityManager.GiveGadget(GadgetType.ExtraGripHook, 5); break;
            case 4:
                GameActivityManager.GiveSkin("1000157");
                GameActivityManager.GiveAllGadgets(2);
                break;
        }
        SaveRewardData(m_setpIndex == m_count - 1, m_rewardIndex);
    }
}
