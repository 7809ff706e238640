namespace Cragspur.Assets;

/// <summary>
/// The mission display of an endless climb: a glass counter pill at the top left under the gadgets, a white mission
/// card that drops in below the notices when a mission completes or fails, floating labels over the mountain, and
/// the counters that ride beside the climber.
/// </summary>
public static class MissionHudTemplates
{
    public const string MissionHud = "UI/Game/MissionHud";
    public const string Counter = "UI/Game/MissionCounter";
    public const string Row = "UI/Game/MissionRow";

    private static readonly Vector2 CounterSize = new(250f, 72f);
    private static readonly Vector2 RowSize = new(660f, 124f);
    private const float IconSize = 52f;

    /// <summary>Below the star pill and the gadget strip of the level's panel.</summary>
    private const float CounterTop = Theme.Margin + Theme.PillHeight + 16f + 73f + 18f;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(Counter, BuildCounter);
        runtime.Resources.RegisterTemplate(Row, BuildRow);
        runtime.Resources.RegisterTemplate(MissionHud, BuildMissionHud);
    }

    /// <summary>The parts the level's scene menu creates by type.</summary>
    internal static UITemplate[] Parts() =>
    [
        UITemplate.Of<MissionHud>(Resources.LoadTemplate(MissionHud)!),
        UITemplate.Of<UIMissionCounter>(Resources.LoadTemplate(Counter)!),
    ];

    private static Entity BuildMissionHud()
    {
        var root = new Entity(Cragspur.Game.MissionHud.INSTANCE_NAME);
        root.AddComponent<RectTransform>().Fill();
        root.AddComponent<CanvasGroup>();
        root.Add(new UIGroup { m_ActiveOnStartup = true, m_BlocksRayCastsWhenActive = false });

        var scene = Kit.Node(root, "SceneObjects", Vector2.Zero).Fill();
        var topLeft = Kit.Node(root, "TopLeft", CounterSize).Pin(Anchor.TopLeft, Theme.Margin, -CounterTop);
        topLeft.Pivot = new Vector2(0f, 1f);
        var rows = Kit.Node(root, "MissionRows", RowSize).Pin(Anchor.Top, 0f, -500f);

        var player = Kit.Node(root, PlayerHud.ObjectName, Vector2.Zero);
        player.Entity.Add(new UIFollowWorldObject());
        var top = Kit.Node(player.Entity, "Top", CounterSize).Pin(Anchor.Center, 0f, 150f);
        var bottom = Kit.Node(player.Entity, "Bottom", CounterSize).Pin(Anchor.Center, 0f, -150f);
        var left = Kit.Node(player.Entity, "Left", CounterSize).Pin(Anchor.Center, -220f, 0f);
        var right = Kit.Node(player.Entity, "Right", CounterSize).Pin(Anchor.Center, 220f, 0f);
        var companion = player.Entity.Add(new PlayerHud
        {
            m_MissionCounterTemplate = Resources.LoadTemplate(Counter),
            m_TopContainer = top.Transform,
            m_BottomContainer = bottom.Transform,
            m_LeftContainer = left.Transform,
            m_RightContainer = right.Transform,
        });

        root.Add(new MissionHud
        {
            m_sceneObjectsNode = scene.Transform,
            m_topLeftNode = topLeft.Transform,
            m_failOrCompleteMissionContainer = rows.Transform,
            m_listItemTemplate = Resources.LoadTemplate(Row),
            m_playerHud = companion,
        });
        return root;
    }

    /// <summary>A glass pill with a coin (shown for coin amounts) and the count in gold-edged white.</summary>
    private static Entity BuildCounter()
    {
        var root = new Entity("MissionCounter");
        root.AddComponent<RectTransform>().SizeDelta = CounterSize;
        root.AddComponent<CanvasGroup>();
        Kit.Box(root, "Back", new RoundedBoxStyle(Theme.Glass, CounterSize.Y * 0.5f));
        var icon = Kit.IconImage(root, "Icon", Icon.Coin, IconSize);
        icon.RectTransform.Pin(Anchor.Left, 14f, 0f);
        var text = Kit.Label(root, "Value", string.Empty, 40f, Theme.White, Theme.HeadingFont);
        text.RectTransform.Fill(IconSize + 24f, 4f, 18f, 4f);
        text.OutlineColor = Theme.Navy;
        text.OutlineWidth = 2f;
        root.Add(new UIMissionCounter { m_BlocksRayCastsWhenActive = false, m_text = text, m_icon = icon });
        return root;
    }

    /// <summary>A white mission card: what to do on the left, and a check, a cross or the coins to win on the right.</summary>
    private static Entity BuildRow()
    {
        var root = new Entity("MissionRow");
        root.AddComponent<RectTransform>().SizeDelta = RowSize;
        root.AddComponent<CanvasGroup>();
        Kit.Box(root, "Back", Theme.CardStyle);
        var info = Kit.Label(root, "Info", string.Empty, Theme.BodySize, Theme.Navy, Theme.BodyFont, TextAlign.Left, wrap: true);
        info.RectTransform.Fill(30f, 12f, 190f, 12f);

        var iconsRt = Kit.Node(root, "Icons", new Vector2(160f, 96f)).Pin(Anchor.Right, -20f, 0f);
        var icons = iconsRt.Entity.Add(new CanvasGroup());
        var check = Kit.IconImage(iconsRt.Entity, "Complete", Icon.Check, 80f, Theme.Blue);
        var fail = Kit.IconImage(iconsRt.Entity, "Fail", Icon.Close, 80f, Theme.Orange);
        var (coins, coinsText) = Reward(iconsRt.Entity, "Reward", Theme.Navy);
        var (later, laterText) = Reward(iconsRt.Entity, "RewardLocked", Theme.Locked);
        var (paid, _) = Reward(iconsRt.Entity, "RewardRun", Theme.Navy);
        root.Add(new UIMissionListViewItem
        {
            m_BlocksRayCastsWhenActive = false,
            m_missionInfoText = info,
            m_IconsGroup = icons,
            m_rewardCoinText = coinsText,
            m_rewardCoinText2 = laterText,
            m_rewardCoinObject = coins,
            m_rewardCoinObject2 = later,
            m_rewardCoinObject3 = paid,
            m_completeCheckmark = check.Entity,
            m_failCheckmark = fail.Entity,
        });
        // A row shows one mark once it has a mission.
        foreach (var mark in new[] { check.Entity, fail.Entity, coins, later, paid })
            mark.SetActive(false);
        return root;
    }

    private static (Entity, Text) Reward(Entity parent, string name, Color color)
    {
        var rt = Kit.Node(parent, name, new Vector2(160f, 96f)).Fill();
        var coin = Kit.IconImage(rt.Entity, "Coin", Icon.Coin, 56f);
        coin.RectTransform.Pin(Anchor.Left, 0f, 0f);
        var text = Kit.Label(rt.Entity, "Amount", "+0", 40f, color, Theme.HeadingFont, TextAlign.Left);
        text.RectTransform.Fill(64f, 8f, 0f, 8f);
        return (rt.Entity, text);
    }
}
