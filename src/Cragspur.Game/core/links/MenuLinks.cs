namespace Cragspur.Game;

/// <summary>
/// What the main menu's top bar asks of the menus built with the map: the settings screen. The settings screen sets
/// this when it exists; until then the settings button opens nothing.
/// </summary>
public sealed class MenuLinks : RuntimeSystem
{
    public static MenuLinks Current => Runtime.Current.GetSystem<MenuLinks>();

    /// <summary>Opens the settings screen through the screen stack.</summary>
    public Action OpenSettingsScreen = () => { };
}
