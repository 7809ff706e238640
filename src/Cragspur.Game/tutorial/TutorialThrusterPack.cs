namespace Cragspur.Game;

/// <summary>The lesson of one gadget.</summary>
public sealed class TutorialThrusterPack : TutorialRadar
{
    public override GadgetType TargetType => GadgetType.ThrusterPack;
}
