namespace Cragspur.Game;

/// <summary>The Easter screen: grip hooks, repulsors and zorb balls, a helicopter, more hooks, then a climber and two of every gadget. Go flies to the event zone.</summary>
public sealed class UIEasterEvent : UIEventLinerCollection
{
    protected override void GrantStep(int step) => GrantHookRun(step, "1009", "1000158");

    public override void ButtonGo() => ButtonGoJumpToEventZone();
}
