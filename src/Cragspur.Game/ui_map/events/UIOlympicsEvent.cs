namespace Cragspur.Game;

/// <summary>The games screen: grip hooks, repulsors and zorb balls, a helicopter, more hooks, then a climber and two of every gadget. Go flies to the event zone.</summary>
public sealed class UIOlympicsEvent : UIEventLinerCollection
{
    protected override void GrantStep(int step) => GrantHookRun(step, "1011", "1000159");

    public override void ButtonGo() => ButtonGoJumpToEventZone();
}
