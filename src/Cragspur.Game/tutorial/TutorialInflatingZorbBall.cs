namespace Cragspur.Game;

/// <summary>The lesson of one gadget.</summary>
public sealed class TutorialInflatingZorbBall : TutorialGadget
{
    public override GadgetType TargetType => GadgetType.InflatingZorbBall;
}
