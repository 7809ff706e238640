namespace Cragspur.Game;

/// <summary>The lesson of one gadget.</summary>
public sealed class TutorialExtraGripHook : TutorialGadget
{
    public override GadgetType TargetType => GadgetType.ExtraGripHook;
}
