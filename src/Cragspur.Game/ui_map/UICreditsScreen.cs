namespace Cragspur.Game;

/// <summary>The credits page: laid out in its template, with no behaviour beyond a screen's.</summary>
public sealed class UICreditsScreen : UIGroupSubMenu;
