namespace Cragspur.Assets;

/// <summary>The daily rewards' screens, registered by path and listed with the main menu.</summary>
internal static class DailyScreens
{
    public static void Register(Runtime runtime)
    {
        SignInTemplate.Register(runtime);
        DailyBonusTemplates.Register(runtime);
        GachaTemplate.Register(runtime);
    }

    /// <summary>The main menu's share: the sign-in, the daily bonus and the lucky boxes.</summary>
    public static UITemplate[] MainScreens() =>
    [
        UITemplate.Of<UIGroup_SignIn>(Resources.LoadTemplate(SignInTemplate.Path)!),
        UITemplate.Of<UIDailyLoginScreen>(Resources.LoadTemplate(DailyBonusTemplates.Path)!),
        UITemplate.Of<UIDailyGachaScreen>(Resources.LoadTemplate(GachaTemplate.Path)!),
    ];
}
