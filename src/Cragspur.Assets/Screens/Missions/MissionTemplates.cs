namespace Cragspur.Assets;

/// <summary>
/// The mission widgets: a mission's row (its task, its reward and one mark), the list the level screens place under
/// themselves, and the map's mission panel that stands over the level card of an endless level.
/// </summary>
public static class MissionTemplates
{
    public const string RowPath = "UI/Missions/UIMissionListViewItem";
    public const string ListPath = "UI/Missions/UIMissionListView";
    public const string PanelPath = "UI/Missions/UIMissionInfo";

    public static readonly Vector2 RowSize = new(600f, 92f);
    private const float PanelWidth = 686f;
    private const float HeaderHeight = 92f;
    private const float RowGap = 8f;
    private static readonly Color Alert = Color.Hex("#e2546b");

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(RowPath, BuildRow);
        runtime.Resources.RegisterTemplate(ListPath, BuildList);
        runtime.Resources.RegisterTemplate(PanelPath, BuildPanel);
    }

    /// <summary>The parts the level screens create by type: the mission list.</summary>
    public static UITemplate[] Parts() => [UITemplate.Of<UIMissionListView>(Resources.LoadTemplate(ListPath)!)];

    private static Entity Mark(Entity parent, string name, Color back, Icon icon)
    {
        var rt = Kit.Node(parent, name, new Vector2(64f, 64f));
        Kit.Box(rt.Entity, "Back", new RoundedBoxStyle(back, 32f) { ShadowBlur = 4f, ShadowColor = Theme.Shadow });
        Kit.IconImage(rt.Entity, "Icon", icon, 38f, Theme.White);
        return rt.Entity;
    }

    private static (Entity Root, Text Text) Reward(Entity parent, string name, Color colour)
    {
        var rt = Kit.Node(parent, name, new Vector2(130f, 60f));
        Kit.IconImage(rt.Entity, "Coin", Icon.Coin, 46f).RectTransform.Pin(Anchor.Left, 0f, 0f);
        var text = Kit.Label(rt.Entity, "Amount", "+0", Theme.BodySize, colour, Theme.HeadingFont, TextAlign.Left);
        text.RectTransform.Fill(54f, 0f, 0f, 0f);
        return (rt.Entity, text);
    }

    private static Entity BuildRow()
    {
        var root = new Entity("UIMissionListViewItem");
        root.AddComponent<RectTransform>().Sized(RowSize);
        root.AddComponent<CanvasGroup>();
        var row = root.Add(new UIMissionListViewItem { m_ActiveOnStartup = true });
        Kit.Box(root, "Back", new RoundedBoxStyle(Theme.Tile, 24f));
        var text = Kit.Label(root, "Info", string.Empty, UIFontSizeConsts.FS_MAIN_MENU_MISSION_ITEM, Theme.Navy, Theme.BodyFont, TextAlign.Left, wrap: true);
        text.RectTransform.Fill(22f, 6f, 150f, 6f);
        row.m_missionInfoText = text;
        var icons = Kit.Node(root, "Icons", new Vector2(130f, 70f)).Pin(Anchor.Right, -14f, 0f);
        row.m_IconsGroup = icons.Entity.AddComponent<CanvasGroup>();
        (row.m_rewardCoinObject, row.m_rewardCoinText) = Reward(icons.Entity, "Reward", Theme.Navy);
        (row.m_rewardCoinObject2, row.m_rewardCoinText2) = Reward(icons.Entity, "RewardQuiet", Theme.Locked);
        // At the end of a climb a mission still open (or failed) has won nothing this time: a faded coin, no amount.
        var open = Kit.Node(icons.Entity, "RewardOpen", new Vector2(130f, 60f));
        Kit.IconImage(open.Entity, "Coin", Icon.Coin, 46f, Color.White.WithAlpha(0.4f)).RectTransform.Pin(Anchor.Center, 0f, 0f);
        row.m_rewardCoinObject3 = open.Entity;
        row.m_completeCheckmark = Mark(icons.Entity, "Complete", Theme.Orange, Icon.Check);
        row.m_failCheckmark = Mark(icons.Entity, "Failed", Alert, Icon.Close);
        // A row shows one mark once it has a mission.
        foreach (var mark in new[] { row.m_rewardCoinObject, row.m_rewardCoinObject2, row.m_rewardCoinObject3, row.m_completeCheckmark, row.m_failCheckmark })
            mark.SetActive(false);
        return root;
    }

    private static Entity BuildList()
    {
        var root = new Entity("MissionList");
        var rt = root.AddComponent<RectTransform>();
        rt.Sized(RowSize.X, 300f);
        var content = Kit.Node(root, "Content", Vector2.Zero).Fill();
        content.Entity.Add(new VerticalStack { Spacing = RowGap, ChildAlignment = LayoutAlignment.UpperCenter });
        root.Add(new UIMissionListView { m_itemPrefab = Resources.LoadTemplate(RowPath), m_content = content.Transform });
        return root;
    }

    /// <summary>
    /// The map's mission panel: a card whose height follows its content, its header with the expand arrow, the rows
    /// and the advert buttons when expanded, a one-line tip when collapsed.
    /// </summary>
    private static Entity BuildPanel()
    {
        var root = new Entity("UIMissionInfo");
        var rt = root.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0.5f, 1f);
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(PanelWidth, 200f);
        // It stands clear above the level card's back button.
        rt.AnchoredPosition = new Vector2(0f, Theme.TouchTarget + 32f);
        root.AddComponent<CanvasGroup>();
        var panel = root.Add(new UIMissionInfo { m_itemTemplate = Resources.LoadTemplate(RowPath), m_RectContainer = rt });
        root.Add(new HitArea());
        Kit.Box(root, "Face", Theme.CardStyle);

        var header = Kit.Node(root, "Header", new Vector2(PanelWidth, HeaderHeight)).Pin(Anchor.Top, 0f, 0f);
        var title = Kit.Label(header.Entity, "Title", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        title.RectTransform.Fill((PanelWidth - RowSize.X) * 0.5f, 0f, 120f, 0f);
        Art.Term(title, "Mission_Title");
        var expand = Kit.IconButton(header.Entity, "ButtonExpand", Icon.Play, 60f).At(Anchor.Right, -26f, 0f);
        expand.Button.OnClick.AddListener(panel.ButtonExpand);
        // The arrow points down while collapsed; the panel turns it over when it expands.
        var arrow = Kit.Node(expand.Face.Entity, "Arrow", Vector2.Zero).Fill();
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        expand.Icon!.Transform.SetParent(arrow.Transform, false);
        panel.m_RectButtonExpand = expand.Icon.RectTransform;

        // The rows stand in the detail, whose height is what its stack prefers. The detail and the tip both start at
        // the panel's top and keep the header's room free, so the panel's height, which follows theirs, holds the header.
        var detail = Kit.Node(root, "Detail", new Vector2(RowSize.X, 10f));
        detail.AnchorMin = detail.AnchorMax = new Vector2(0.5f, 1f);
        detail.Pivot = new Vector2(0.5f, 1f);
        detail.AnchoredPosition = Vector2.Zero;
        detail.Entity.Add(new VerticalStack { Spacing = RowGap, ChildAlignment = LayoutAlignment.UpperCenter, Padding = new Padding(0f, 0f, HeaderHeight, 18f) });
        detail.Entity.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        panel.m_UIGroupFullDetail = detail.Entity.AddComponent<CanvasGroup>();
        panel.m_RectDetail = detail;

        var banner = Kit.Node(detail.Entity, "Banner", new Vector2(RowSize.X, 80f));
        banner.Entity.Add(new LayoutElement { PreferredHeight = 80f, PreferredWidth = RowSize.X });
        var replace = Kit.TextButton(banner.Entity, "ButtonReplace", string.Empty, ButtonRole.Secondary, new Vector2(270f, 76f)).At(Anchor.Left);
        Art.Term(replace.Label!, "Mission_Replace");
        replace.Button.OnClick.AddListener(panel.ButtonReplace);
        panel.m_ButtonBannerReplace = replace.Button;
        var cancel = Kit.TextButton(banner.Entity, "ButtonCancel", string.Empty, ButtonRole.Locked, new Vector2(270f, 76f)).At(Anchor.Left);
        Art.Term(cancel.Label!, "Mission_Cancel");
        cancel.Button.OnClick.AddListener(panel.ButtonCancelReplace);
        panel.m_ButtonBannerCancel = cancel.Button;
        var reload = Kit.TextButton(banner.Entity, "ButtonReload", string.Empty, ButtonRole.Secondary, new Vector2(270f, 76f)).At(Anchor.Right);
        Art.Term(reload.Label!, "Mission_Reload");
        reload.Button.OnClick.AddListener(panel.ButtonReload);
        panel.m_ButtonBannerReload = reload.Button;
        var bannerTimer = Kit.Node(banner.Entity, "BannerTimer", new Vector2(300f, 70f)).Pin(Anchor.Left, 0f, 0f);
        var bannerCaption = Kit.Label(bannerTimer.Entity, "Caption", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont, TextAlign.Left);
        bannerCaption.RectTransform.Fill(0f, 0f, 120f, 0f);
        Art.Term(bannerCaption, "Mission_ReplaceIn");
        panel.m_TextBannerTimer = Kit.Label(bannerTimer.Entity, "Timer", string.Empty, Theme.BodySize, Theme.Navy, Theme.HeadingFont, TextAlign.Right);
        panel.m_TextBannerTimer.RectTransform.Fill(180f, 0f, 0f, 0f);
        panel.m_UIGroupBannerTimer = bannerTimer.Entity;

        // With no rows: the big reload button, or when the missions come back. Each is a row of its own, so the
        // stack leaves no gap where the one not shown would stand.
        var reloadRow = Kit.Node(detail.Entity, "EmptyReload", new Vector2(RowSize.X, 90f));
        reloadRow.Entity.Add(new LayoutElement { PreferredHeight = 90f, PreferredWidth = RowSize.X });
        var reload2 = Kit.PrimaryButton(reloadRow.Entity, "ButtonReload2", string.Empty, new Vector2(360f, 86f));
        Art.Term(reload2.Label!, "Mission_Reload");
        reload2.Button.OnClick.AddListener(panel.ButtonReload);
        panel.m_UIGroupReLoadBtn2 = reloadRow.Entity;
        var empty = Kit.Node(detail.Entity, "Empty", new Vector2(RowSize.X, 90f));
        empty.Entity.Add(new LayoutElement { PreferredHeight = 90f, PreferredWidth = RowSize.X });
        var tipTitle = Kit.Label(empty.Entity, "TipTitle", string.Empty, Theme.BodySize, Theme.Locked, Theme.BodyFont, TextAlign.Left);
        tipTitle.RectTransform.Fill(20f, 0f, 220f, 0f);
        Art.Term(tipTitle, "Mission_NextIn");
        panel.m_UIGroupTipTitle = empty.Entity;
        var tipTimer = Kit.Label(empty.Entity, "TipTimer", string.Empty, Theme.HeadingSize * 0.7f, Theme.Blue, Theme.HeadingFont, TextAlign.Right);
        tipTimer.RectTransform.Fill(380f, 0f, 20f, 0f);
        panel.m_UIGroupTipTimer = tipTimer.Entity;
        panel.m_TextTipTimer = tipTimer;
        reloadRow.Entity.SetActive(false);
        empty.Entity.SetActive(false);

        // Collapsed: one line under the header.
        var (tipRoot, tip) = Art.Panel(root, "Tip", new UIGroup());
        var tipRect = tipRoot.GetComponent<RectTransform>()!;
        tipRect.AnchorMin = tipRect.AnchorMax = new Vector2(0.5f, 1f);
        tipRect.Pivot = new Vector2(0.5f, 1f);
        tipRect.SizeDelta = new Vector2(RowSize.X, HeaderHeight + 48f);
        tipRect.AnchoredPosition = Vector2.Zero;
        var tipText = Kit.Label(tipRoot, "Text", string.Empty, Theme.SmallSize, Theme.Locked, Theme.BodyFont, TextAlign.Left);
        tipText.RectTransform.Fill(20f, 8f, 20f, HeaderHeight);
        Art.Term(tipText, "Mission_Tip");
        panel.m_UIGroupTip = tip;
        panel.m_RectTip = tipRect;
        return root;
    }
}
