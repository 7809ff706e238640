namespace Cragspur.Game;

/// <summary>The summer festival'\''s screen: coins, a helicopter, a radar, a thruster pack and a summer climber.</summary>
public sealed class UISummerEvent : UIEventLinerCollection
{
    protected override void GrantStep(int step)
    {
        switch (step)
        {
            case 0: Coins(50); break;
            case 1: UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, "1006"); break;
            case 2: P_GadgetManager.AddGadgetCount(GadgetType.Radar, 1); break;
            case 3: P_GadgetManager.AddGadgetCount(GadgetType.ThrusterPack, 1); break;
            case 4: UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, "1000155"); break;
        }
    }
}
