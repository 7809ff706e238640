namespace Cragspur.Assets;

/// <summary>
/// The gadgets' screens and pictures by resource path: the choice before a climb with its card, the info pop-up,
/// the equip list with its row, and the five gadgets the in-level scene menu creates when they start.
/// </summary>
public static class GadgetTemplates
{
    public const string ChoosePath = "UI/Gadgets/UIChooseGadgetsScreen";
    public const string CardPath = "UI/Gadgets/GadgetItem";
    public const string InfoPath = "UI/Gadgets/UIGadgetSharePanel";
    public const string EquipListPath = "UI/Gadgets/UIGadgetEquipListView";
    public const string EquipRowPath = "UI/Gadgets/GadgetListItem";

    /// <summary>The gadgets' own templates by the component each carries at its root.</summary>
    public static readonly (Type Gadget, string Path)[] GadgetPaths =
    [
        (typeof(Gadget_RadarPointer), "Gadgets/Gadget_RadarPointer"),
        (typeof(Gadget_Rocket), "Gadgets/Gadget_Rocket"),
        (typeof(Gadget_InflatingZorbBall), "Gadgets/Gadget_InflatingZorbBall"),
        (typeof(Gadget_HazardRepulsorUnit), "Gadgets/Gadget_HazardRepulsorUnit"),
        (typeof(Gadget_ExtraGripHook), "Gadgets/Gadget_ExtraGripHook"),
    ];

    public static void Register(Runtime runtime)
    {
        GadgetArt.Register(runtime);
        runtime.Resources.RegisterTemplate(CardPath, GadgetCardTemplate.Build);
        runtime.Resources.RegisterTemplate(ChoosePath, () => ChooseGadgetsTemplate.Build(Resources.LoadTemplate(CardPath)!));
        runtime.Resources.RegisterTemplate(InfoPath, GadgetInfoTemplate.Build);
        runtime.Resources.RegisterTemplate(EquipRowPath, GadgetEquipListTemplate.BuildRow);
        runtime.Resources.RegisterTemplate(EquipListPath, () => GadgetEquipListTemplate.Build(Resources.LoadTemplate(EquipRowPath)!));
    }

    /// <summary>The in-level screens the gadgets open.</summary>
    internal static UITemplate[] Screens() =>
    [
        UITemplate.Of<UIChooseGadgetsScreen>(Resources.LoadTemplate(ChoosePath)!),
        UITemplate.Of<UIGadgetSharePanel>(Resources.LoadTemplate(InfoPath)!),
    ];

    /// <summary>The parts the in-level scene menu creates by type: the equip list and every gadget whose template is there.</summary>
    internal static UITemplate[] Parts()
    {
        var parts = new List<UITemplate> { UITemplate.Of<UIGadgetEquipListView>(Resources.LoadTemplate(EquipListPath)!) };
        foreach (var (gadget, path) in GadgetPaths)
            if (Resources.LoadTemplate(path) is { } template)
                parts.Add(new UITemplate(gadget, template));
        return [.. parts];
    }
}
