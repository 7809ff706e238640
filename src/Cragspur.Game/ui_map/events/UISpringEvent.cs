namespace Cragspur.Game;

/// <summary>The spring event's screen: coins twice, radars, zorb balls and a spring climber.</summary>
public sealed class UISpringEvent : UIEventLinerCollection
{
    protected override void GrantStep(int step)
    {
        switch (step)
        {
            case 0: Coins(50); break;
            case 1: Coins(100); break;
            case 2: P_GadgetManager.AddGadgetCount(GadgetType.Radar, 3); break;
            case 3: P_GadgetManager.AddGadgetCount(GadgetType.InflatingZorbBall, 3); break;
            case 4: UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, "1000153"); break;
        }
    }
}
