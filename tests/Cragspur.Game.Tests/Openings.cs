namespace Cragspur.Game.Tests;

/// <summary>
/// The openings that many played scripts share, each a run of harness lines to put inside a script where the play
/// should go on from that point.
/// </summary>
public static class Openings
{
    /// <summary>The map, once the title has gone.</summary>
    public const string MapReady = """
        until TopDisplay 15
        until-gone TitleScreen 10
        wait 0.5
        """;

    /// <summary>The day's daily chest opened with its first prize, leaving the sign-in's gift to take.</summary>
    public const string DailyChestOpened = """
        until OpenButton 30
        tap OpenButton
        until ButtonLitmap 10
        tap ButtonLitmap
        until GetGadgetButton 10
        wait 1
        """;

    /// <summary>The chest, then the sign-in's gift taken and its screen closed, without the rate prompt after it.</summary>
    public const string DailyChestAndSignIn = DailyChestOpened + "\n" + """
        tap GetGadgetButton
        wait 4
        tap ButtonClose
        wait 2
        """;

    /// <summary>The day's first visit to the map put behind: the chest, the sign-in and the rate prompt turned down.</summary>
    public const string DailyPromptsCleared = DailyChestAndSignIn + "\n" + """
        tap-at 375 794
        wait 1
        """;

    /// <summary>The first level flown in to, its tutorial taps made and its gadgets chosen, the play button just pressed.</summary>
    public const string FirstLevelGadgetsChosen = """
        level 100101
        tap-at 375 667
        wait 0.7
        tap-at 375 667
        until UIChooseGadgetsScreen 10
        wait 1
        tap ButtonPlay
        """;

    /// <summary>A level on a home whose progress reaches it: flown in to, its gadgets chosen, the play button just pressed.</summary>
    public static string LevelPlaying(string levelId) => $"""
        progress {levelId}
        level {levelId}
        tap-at 375 667
        wait 0.7
        tap-at 375 667
        until UIChooseGadgetsScreen 15
        wait 1.5
        tap ButtonPlay
        wait 0.3
        """;

    /// <summary>A level flown in to with one tap, its gadgets chosen and three seconds of play gone, the hero ready to shoot.</summary>
    public static string LevelStarted(string levelId) => $"""
        level {levelId}
        wait 2
        tap-at 375 667
        until UIChooseGadgetsScreen 20
        wait 1
        tap ButtonPlay
        wait 3
        """;

    /// <summary>The first endless level flown in to from the map's side, climbed by the bot and ended by SOS: its chest is up.</summary>
    public const string EndlessRunAtItsChest = """
        level 100207
        until-value LevelManager.instance.m_GameState LevelWaitBeforeStartSequence 40
        until-value UIRoot.IsInLoading false 20
        wait 1
        climb
        until ButtonSOS 60
        tap ButtonSOS
        until ButtonEndlessOpen 40
        wait 2
        """;

    /// <summary>From an empty home: the newspaper's button pressed and the first level flown to and loaded.</summary>
    public const string FirstLevelFromThePaper = """
        until ButtonPaper 20
        wait 1
        tap ButtonPaper
        until-value LevelManager.CurrentLevelId 100101 30
        until PlayerController 40
        until-value UIRoot.IsInLoading false 30
        """;
}
