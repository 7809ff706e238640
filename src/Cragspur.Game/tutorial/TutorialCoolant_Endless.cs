namespace Cragspur.Game;

/// <summary>The lesson of one gadget.</summary>
public sealed class TutorialCoolant_Endless : TutorialGadget
{
    public override GadgetType TargetType => GadgetType.Coolant;
}
