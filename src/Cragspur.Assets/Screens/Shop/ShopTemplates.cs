namespace Cragspur.Assets;

/// <summary>The shop: its screen and entries, the helicopters' and skins' models and icons.</summary>
public static class ShopTemplates
{
    public static void Register(Runtime runtime)
    {
        ShopHelicopters.Register(runtime);
        ShopSkins.Register(runtime);
        ShopIcons.Register(runtime);
        ShopEntryTemplates.Register(runtime);
        runtime.Resources.RegisterTemplate(ShopScreenTemplate.Path, ShopScreenTemplate.Build);
    }

    /// <summary>The screens of the shop the main menu opens.</summary>
    public static UITemplate[] Screens() =>
    [
        UITemplate.Of<UICollectionScreen>(Resources.LoadTemplate(ShopScreenTemplate.Path)!),
    ];
}
