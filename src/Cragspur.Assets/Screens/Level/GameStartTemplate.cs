namespace Cragspur.Assets;

/// <summary>The start screen: the coin balance in a pill at the top and a limited level's time limit; taps pass through to the mountain.</summary>
internal static class GameStartTemplate
{
    public static Entity Build()
    {
        var (root, screen) = ScreenTemplates.FullScreen("UIGameStart", new UIGameStart { m_BlocksRayCastsWhenActive = false });
        var coins = Kit.CoinPill(root, "Coins", 0, 250f);
        coins.Rect.Pin(Anchor.Top, 0f, -Theme.Margin - 10f);
        screen.m_textCoinNum = coins.Amount;

        var tipRt = Kit.Node(root, "LimitLevelTip", new Vector2(420f, 64f)).Pin(Anchor.Top, 0f, -Theme.Margin - Theme.PillHeight - 40f);
        Kit.Box(tipRt.Entity, "Back", new RoundedBoxStyle(Theme.Navy, 32f) { ShadowBlur = 6f, ShadowColor = Theme.Shadow });
        var tipText = Kit.Label(tipRt.Entity, "Text", string.Empty, Theme.SmallSize, Theme.Gold, Theme.HeadingFont);
        tipText.RectTransform.Fill(18f, 2f, 18f, 2f);
        screen.m_PreLimitlevelTip = tipRt.Entity.Add(new LimitlevelTip { m_Text = tipText });
        tipRt.Entity.SetActive(false);

        screen.m_missionAnchor = Kit.Node(root, "Missions", new Vector2(600f, 300f)).Pin(Anchor.Bottom, 0f, 200f).Transform;
        return root;
    }
}
