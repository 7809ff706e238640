namespace Cragspur.Assets;

/// <summary>The pill floating at a zone's foot on the overview: the share of its people rescued, a tick, or a lock.</summary>
internal static class GoalPanelTemplate
{
    public const string Path = "UI/Map/ZoneInfoGoalPanel";
    public static readonly Vector2 Size = new(170f, 72f);

    /// <summary>The pill sits this far below the zone's own point, at the foot of its island.</summary>
    public const float Drop = 135f + MapSceneryTemplate.ZoneOriginHeight;

    public static void Register(Runtime runtime) => runtime.Resources.RegisterTemplate(Path, Build);

    public static Entity Build()
    {
        var root = new Entity("ZoneInfoGoalPanel");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        root.AddComponent<CanvasGroup>();
        root.Add(new UIFollowWorldObject());
        var panel = new ZoneInfoGoalPanel { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = false };
        var body = Kit.Node(root, "Body", Size).Pin(Anchor.Center, 0f, -Drop).Entity;

        var light = Kit.Box(body, "Light", new RoundedBoxStyle(Theme.Gold.WithAlpha(0.55f), Size.Y * 0.5f + 8f));
        light.RectTransform.Fill(-8f);
        light.Enabled = false;
        panel.m_ImageLight = light;
        var back = Kit.Box(body, "Back", new RoundedBoxStyle(Theme.White, Size.Y * 0.5f)
        {
            ShadowBlur = Theme.ButtonShadowBlur,
            ShadowOffset = Theme.ButtonShadowOffset,
            ShadowColor = Theme.Shadow,
        });
        panel.m_StyleryBg = back.Entity.Add(new UIStyler { m_type = StyleType.PanelFloat, m_subType = StyleSubType.PanelBackground });
        var border = Kit.Box(body, "Border", new RoundedBoxStyle(Color.Clear, Size.Y * 0.5f) { Lip = 0f });
        border.Enabled = false;
        panel.m_ImageBorder = border;

        var normal = new Entity("NormalZone", body);
        normal.AddComponent<RectTransform>().Fill();
        panel.m_normalZoneContainer = normal;
        Kit.IconImage(normal, "Star", Icon.Star, 42f).RectTransform.Pin(Anchor.Left, 16f, 0f);
        var ratio = Kit.Label(normal, "Ratio", "0%", 36f, Theme.Navy, Theme.HeadingFont, TextAlign.Left);
        ratio.RectTransform.Fill(66f, 4f, 14f, 4f);
        panel.m_txtRatio = ratio;
        var icon = Kit.Node(normal, "Icon", new Vector2(44f, 44f)).Pin(Anchor.Right, -22f, 0f);
        panel.m_ImageIcon = icon.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false, Color = Theme.Navy });
        string lockSvg = Icons.Svg(Icon.Lock), tickSvg = Icons.Svg(Icon.Check);
        panel.m_SpriteLock = density => SvgRasterizer.CreateSprite(lockSvg, new Vector2(44f, 44f), density);
        panel.m_SpriteComplete = density => SvgRasterizer.CreateSprite(tickSvg, new Vector2(44f, 44f), density);
        // The pill shows the share or, once the zone is done or while it is locked, a picture; the picture waits
        // hidden until the panel knows which.
        icon.Entity.SetActive(false);

        var eventZone = new Entity("EventZone", body);
        eventZone.AddComponent<RectTransform>().Fill();
        panel.m_eventZoneContainer = eventZone;
        var unlocked = new Entity("UIGroup_Unlocked", eventZone);
        unlocked.AddComponent<RectTransform>().Fill();
        panel.UIGroup_Unlocked = unlocked;
        Kit.IconImage(unlocked, "Gift", Icon.Star, 44f, Theme.Orange).RectTransform.Pin(Anchor.Center, 0f, 0f);
        eventZone.SetActive(false);
        root.Add(panel);
        return root;
    }
}
