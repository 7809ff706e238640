namespace Cragspur.Assets;

/// <summary>The level end, its parts and the reward chest, registered by path and listed with their scene menus.</summary>
internal static class LevelEndScreens
{
    public static void Register(Runtime runtime)
    {
        RewardArt.Register(runtime);
        LevelEndTemplates.Register(runtime);
        RewardChestTemplate.Register(runtime);
    }

    /// <summary>The screens of a level's menu: the level end and the chest it opens.</summary>
    public static UITemplate[] GameScreens() =>
    [
        UITemplate.Of<UIGameOver>(Resources.LoadTemplate(LevelEndTemplates.Path)!),
        UITemplate.Of<UIGetGadget>(Resources.LoadTemplate(RewardChestTemplate.Path)!),
    ];

    /// <summary>The main menu's share: the daily chest.</summary>
    public static UITemplate[] MainScreens() => [UITemplate.Of<UIGetGadget>(Resources.LoadTemplate(RewardChestTemplate.Path)!)];
}
