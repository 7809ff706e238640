/*
 * Builds the map's column of shortcut buttons and hands back the component that runs it. Build
 * creates the panel first, so that each click can be bound to a method of that same instance, then
 * fills the rows from top to bottom through Button, which also gives out the row's alert entity.
 * Buttons and dots all start inactive, so nothing shows until other code activates them.
 */
namespace Cragspur.Assets;

/// <summary>The column of map buttons under the settings gear, each with its alert dot; a button shows only where it can open something.</summary>
internal static class ButtonBarTemplate
{
    private const float Size = 96f;
    private const float Gap = 18f;
    private const float Top = Theme.Margin + Theme.IconButtonSize + 24f;
    /// <summary>
    /// Must equal the number of rows Build makes, as ColumnBottom counts on it: 5 rows of 96 + 18
    /// end 570 below Top, the last gap included.
    /// </summary>
    private const int Rows = 5;

    /// <summary>How far below the canvas top the column ends, so that what sits under it never covers a button.</summary>
    internal const float ColumnBottom = Top + Rows * (Size + Gap);

    public static UIGroupMapScreenButtons Build(Entity parent)
    {
        var (root, bar) = Art.Panel(parent, "MapMenuButtons", new UIGroupMapScreenButtons { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = true });
        int row = 0;
        bar.m_ButtonShop = Button(root, "ButtonShop", Icon.Coin, row++, bar.ButtonStore, out bar.m_AlertShop);
        bar.m_ButtonSevenDaily = Button(root, "ButtonSevenDaily", Icon.Star, row++, bar.ShowSevenDaily, out bar.m_AlertSign);
        bar.m_ButtonDailyLogin = Button(root, "ButtonDailyLogin", Icon.Check, row++, bar.ButtonDailyLogin, out bar.m_AlertDaily);
        bar.m_ButtonGift = Button(root, "ButtonGift", Icon.Play, row++, bar.ButtonGift, out bar.m_AlertGift);
        bar.m_ButtonCommunity = Button(root, "ButtonCommunity", Icon.Question, row, bar.ButtonCommunity, out bar.m_AlertCommunity);
        var countdown = Kit.Label(bar.m_ButtonDailyLogin.Entity, "Countdown", string.Empty, Theme.MinText, Theme.White, Theme.HeadingFont);
        countdown.RectTransform.Sized(Size + 40f, 30f).Pin(Anchor.Bottom, 0f, -32f);
        bar.m_DailyTextCD = countdown;
        return bar;
    }

    private static Button Button(Entity root, string name, Icon icon, int row, Action click, out Entity alert)
    {
        // Shifting by half the size difference centres the smaller button under a gear of
        // IconButtonSize; row 2 sits 228 below Top.
        var part = Kit.IconButton(root, name, icon, Size).At(Anchor.TopRight, -Theme.Margin - (Theme.IconButtonSize - Size) * 0.5f, -Top - row * (Size + Gap));
        part.Button.OnClick.AddListener(click);
        var dot = Kit.Node(part.Entity, "Alert", new Vector2(28f, 28f)).Pin(Anchor.TopRight, 4f, 4f);
        Kit.Box(dot.Entity, "Dot", new RoundedBoxStyle(Theme.Orange, 14f) { ShadowBlur = 4f, ShadowColor = Theme.Shadow });
        alert = dot.Entity;
        alert.SetActive(false);
        part.Entity.SetActive(false);
        return part.Button;
    }
}
