namespace Cragspur.Assets;

/// <summary>The screens of a climb, by resource path, and the lists the level's scene menu makes them from.</summary>
public static class LevelScreenTemplates
{
    public const string Hud = "UI/Game/Hud";
    public const string GameStart = "UI/Game/UIGameStart";
    public const string GamePause = "UI/Game/UIGamePause";
    public const string FailMenu = "UI/Game/FailMenu";
    public const string StarIcon = "UI/Game/StarIcon";
    public const string Objective = "UI/Game/LevelObjective";

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(StarIcon, HudTemplate.BuildStarIcon);
        runtime.Resources.RegisterTemplate(Hud, HudTemplate.Build);
        runtime.Resources.RegisterTemplate(Objective, HudTemplate.BuildObjective);
        runtime.Resources.RegisterTemplate(GameStart, GameStartTemplate.Build);
        runtime.Resources.RegisterTemplate(GamePause, GamePauseTemplate.Build);
        runtime.Resources.RegisterTemplate(FailMenu, FailMenuTemplate.Build);
    }

    /// <summary>The screens the level's scene menu opens by type.</summary>
    internal static UITemplate[] Screens() =>
    [
        Of<UIGameStart>(GameStart),
        Of<UIGamePause>(GamePause),
        Of<Cragspur.Game.FailMenu>(FailMenu),
    ];

    private static UITemplate Of<T>(string path) where T : Component => UITemplate.Of<T>(Resources.LoadTemplate(path)!);
}
