namespace Cragspur.Game;

/// <summary>The font sizes of the shop's and the missions' texts, and the one way they are applied.</summary>
public static class UIFontSizeConsts
{
    public const int FS_SHOP_ITEM_TITLE = 37;
    public const int FS_SHOP_ITEM_DESCRIPTION = 32;
    public const int FS_MAIN_MENU_MISSION_ITEM = 32;
    public const int FS_MAIN_MENU_MOUNTAIN_UNLOCK = 32;
    public const int FS_DIALOG_CONTENT = 32;
    public const int FS_DAILY_BANNER_CONTENT_STEP1 = 42;
    public const int FS_DAILY_BANNER_CONTENT_STEP2 = 36;

    /// <summary>
    /// Sets the size of the label on the component's object; a label that fits itself to its box shrinks from there.
    /// False, changing nothing, when there is no label.
    /// </summary>
    public static bool SetFontSize(Component? component, int size)
    {
        if (component is null || component == null)
            return false;
        var text = component.GetComponent<Text>();
        if (text == null)
            return false;
        text.FontSize = size;
        if (text.BestFit)
            text.MaxSize = MathF.Max(size, text.MinSize);
        return true;
    }
}
