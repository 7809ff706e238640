namespace Cragspur.Assets;

/// <summary>
/// The gadgets' screens and pictures by resource path: the choice before a climb with its card, the info pop-up,
/// and the equip list with its row; and the list of what the in-level scene menu makes for the gadgets.
/// </summary>
public static class GadgetTemplates
{
    public const string ChoosePath = "UI/Gadgets/UIChooseGadgetsScreen";
    public const string CardPath = "UI/Gadgets/GadgetItem";
    public const string InfoPath = "UI/Gadgets/UIGadgetSharePanel";
    public const string EquipListPath = "UI/Gadgets/UIGadgetEquipListView";
    public const string EquipRowPath = "UI/Gadgets/GadgetListItem";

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

    /// <summary>
    /// What the in-level scene menu creates by type for the gadgets: the equip list, and the five gadgets that their
    /// classes create from the menu when they start.
    /// </summary>
    internal static UITemplate[] Parts() =>
    [
        UITemplate.Of<UIGadgetEquipListView>(Resources.LoadTemplate(EquipListPath)!),
        UITemplate.Of<Gadget_RadarPointer>(Resources.LoadTemplate(GadgetKitTemplates.RadarPath)!),
        UITemplate.Of<Gadget_Rocket>(Resources.LoadTemplate(GadgetKitTemplates.RocketPath)!),
        UITemplate.Of<Gadget_InflatingZorbBall>(Resources.LoadTemplate(GadgetKitTemplates.ZorbPath)!),
        UITemplate.Of<Gadget_HazardRepulsorUnit>(Resources.LoadTemplate(GadgetKitTemplates.RepulsorPath)!),
        UITemplate.Of<Gadget_ExtraGripHook>(Resources.LoadTemplate(GadgetKitTemplates.GripHookPath)!),
    ];
}
