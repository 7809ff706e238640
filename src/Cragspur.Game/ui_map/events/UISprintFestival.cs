/*
 * Supplies the festival's gifts to the step screen of UIEventLinerCollection, whose ButtonReward
 * calls CustomEventGetReward and then GrantStep for a claimed step.
 */
namespace Cragspur.Game;

/// <summary>The spring festival's screen: coins, radars, more coins, zorb balls and a festival climber.</summary>
public sealed class UISprintFestival : UIEventLinerCollection
{
    /// <summary>
    /// Steps count from 0; beyond 4 nothing is given.
    /// </summary>
    protected override void GrantStep(int step)
    {
        switch (step)
        {
            case 0: Coins(100); break;
            case 1: P_GadgetManager.AddGadgetCount(GadgetType.Radar, 3); break;
            case 2: Coins(200); break;
            case 3: P_GadgetManager.AddGadgetCount(GadgetType.InflatingZorbBall, 3); break;
            case 4: UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, "1000152"); break;
        }
    }

    public override void CustomEventGetReward(int stepIndex)
    {
        base.CustomEventGetReward(stepIndex);
        // Event names count from 1, so step 0 is sent as ButtonRewardStage_1 and getReward1.
        string number = (stepIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        P_AnalyticsManager.instance?.CustomEvent("ButtonRewardStage_" + number);
        P_AnalyticsManager.FestivalRewardEvent("getReward" + number);
    }
}
