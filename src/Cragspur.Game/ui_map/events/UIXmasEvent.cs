namespace Cragspur.Game;

/// <summary>The Christmas screen: grip hooks, repulsors and zorb balls, a helicopter, more hooks, then a climber and two of every gadget.</summary>
public sealed class UIXmasEvent : UIEventLinerCollection
{
    protected override void GrantStep(int step) => GrantHookRun(step, "1008", "1000157");
}
