namespace Cragspur.Game;

/// <summary>The lesson of one gadget.</summary>
public sealed class TutorialHazardRepulsorUnit : TutorialGadget
{
    public override GadgetType TargetType => GadgetType.HazardRepulsorUnit;
}
