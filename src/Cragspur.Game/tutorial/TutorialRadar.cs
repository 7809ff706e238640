namespace Cragspur.Game;

/// <summary>The lesson of one gadget.</summary>
public class TutorialRadar : TutorialGadget
{
    public override GadgetType TargetType => GadgetType.Radar;
}
