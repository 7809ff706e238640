using System.Text.Json.Nodes;
using Cragspur.Harness.Climbing;
using Cragspur.Harness.Driving;
using Cragspur.Harness.Script;
using SkiaSharp;

namespace Cragspur.Harness;

/// <summary>
/// Writes what designers made into a folder for looking at: a WAV of every sound, and with a window a PNG of every
/// screen and model template, each group with a contact sheet; a PNG of every picture registered under "Textures/"
/// (tips, news, gadgets...), which needs no window. One JSON line a file.
/// Screens are drawn from a player's game: a first start completes every level before <see cref="PlayerLevel"/>
/// with the seasonal events switched on, and the second loads that level as the map does, then leaves it for an
/// empty stage, so that each screen opens on the progress, missions and events a player would have.
/// </summary>
public sealed class Gallery(IGameDriver driver, Output output, LogWatch log, string folder)
{
    private const int SettleFrames = 20;
    private const int ScreenSettleFrames = 60;
    private const int SheetColumns = 4;
    private const int SheetCellWidth = 270;

    /// <summary>Template groups by path prefix: the folder each goes to.</summary>
    private static readonly (string Prefix, string Group)[] TemplateGroups =
    [
        ("UI/", "screens"),
        ("Models/", "models"),
        ("Members/", "members"),
        ("Items/", "items"),
    ];

    /// <summary>The level the player has reached: the zone of the thruster, with missions and events open.</summary>
    public const string PlayerLevel = "100302";

    /// <summary>A level of the player's zone already completed, whose marker shows its stars.</summary>
    private const string CompletedLevel = "100301";

    /// <summary>The level card at the foot of the map, which holds the mission panel above it.</summary>
    private const float LevelCardWidth = 686f, LevelCardHeight = 210f, LevelCardMargin = 32f;

    /// <summary>
    /// Templates under "UI/" that no player meets as a screen: the managers' own sheets (the screens' root, the style
    /// manager, the climb's scene menu), the information pop-up that nothing opens with a text, and the zone-unlock
    /// burst that no zone plays.
    /// </summary>
    private static readonly HashSet<string> NotScreens = new(StringComparer.Ordinal)
    {
        "UI/UIRoot", "UI/UIStyleManager", "UI/UIGame", "UI/Screens/UIInfoPopup", "UI/Map/UnlockCelebration",
    };

    /// <summary>The map's scroll view: drawn as the map itself holds it, scrolled to the player's zone.</summary>
    private const string MapScrollPath = "UI/Map/MapScroll";

    /// <summary>Small daily-bonus widgets, drawn enlarged over the daily screen's dimmed backdrop.</summary>
    private static readonly HashSet<string> SmallWidgets = new(StringComparer.Ordinal)
    {
        "UI/DailyBonus/CoinTag", "UI/DailyBonus/Shadow", "UI/DailyBonus/ShadowVip",
    };

    private const float SmallWidgetScale = 3f;

    /// <summary>The daily bonus's zone card and group row, drawn where the daily screen's list holds them.</summary>
    private static readonly HashSet<string> DailyRows = new(StringComparer.Ordinal)
    {
        "UI/DailyBonus/ZoneItem", "UI/DailyBonus/GroupItem",
    };

    private const float DailyListWidth = 690f, DailyListTop = 300f;

    /// <summary>The map's own scroll view, found before the scenes are hidden.</summary>
    private ScrollRectMover? _map;

    /// <summary>The event level whose chest the event rewards screen counts out.</summary>
    private const string EventLevel = "200201";

    /// <summary>Each seasonal screen with the prefix of its event's online parameters; all are switched on.</summary>
    private static readonly (string Screen, EventConfig.EventType Type, string Prefix)[] EventScreens =
    [
        ("UISprintFestival", EventConfig.EventType.ChineseNewYear, "sprint_festival"),
        ("UISpringEvent", EventConfig.EventType.Spring, "spring_event"),
        ("UISummerEvent", EventConfig.EventType.Summer, "summer_festival"),
        ("UIXmasEvent", EventConfig.EventType.Xmas, "xmas"),
        ("UIEasterEvent", EventConfig.EventType.Easter, "easter"),
        ("UIOlympicsEvent", EventConfig.EventType.Olympics, "olympics"),
    ];

    /// <summary>
    /// The day's first visit to the map, put behind as a player would: the daily chest opened, the sign-in's gift taken,
    /// the rate prompt turned down. Left up, the chest's screen would stand in front of every map-side sheet.
    /// </summary>
    private const string DailyPromptsCleared = """
        until OpenButton 30
        tap OpenButton
        until ButtonLitmap 10
        tap ButtonLitmap
        until GetGadgetButton 10
        wait 1
        tap GetGadgetButton
        wait 4
        tap ButtonClose
        wait 2
        tap-at 375 794
        wait 1
        """;

    public int Failures { get; private set; }

    /// <summary>
    /// Before the first start: the stand-in's settings switch every seasonal event on around the simulated day, keeping
    /// whatever else the home's settings hold.
    /// </summary>
    public static Action<Runtime> PrepareHome(string home, Action<Runtime> setup)
    {
        string services = Path.Combine(home, "services");
        Directory.CreateDirectory(services);
        string file = Path.Combine(services, "settings.json");
        var root = File.Exists(file) && JsonNode.Parse(File.ReadAllText(file)) is JsonObject read ? read : new JsonObject();
        if (root["online_parameters"] is not JsonObject parameters)
            root["online_parameters"] = parameters = new JsonObject();
        // Headless runs keep the simulated day; a window keeps today's: the seasons run across both.
        var today = DateTime.Now;
        var simulated = Session.SimulatedEpoch.DateTime;
        var start = (today < simulated ? today : simulated).Date.AddDays(-28);
        var end = (today > simulated ? today : simulated).Date.AddDays(31).AddSeconds(-1);
        foreach (var (_, _, prefix) in EventScreens)
        {
            parameters[prefix + "_switch"] = "on";
            parameters[prefix + "_start"] = start.ToString("yyyy-M-d HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
            parameters[prefix + "_end"] = end.ToString("yyyy-M-d HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        }
        File.WriteAllText(file, root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
        return setup;
    }

    /// <summary>
    /// The first start: lessons done, every level before the player's completed with the people found on it, then a
    /// restart.
    /// </summary>
    public RunOutcome SetUpPlayer()
    {
        var setup = new LevelSetup(driver);
        if ((setup.Progress(PlayerLevel) ?? RecordRescues(setup)) is { } failure)
        {
            Fail("progress " + PlayerLevel, failure);
            return new RunOutcome(RunEnd.Failed, 0);
        }
        return new RunOutcome(RunEnd.Restarted, 1);
    }

    /// <summary>
    /// Every point of each completed level of the zones behind the player found, recorded as the level end records
    /// it, so that the daily bonus and the zones' goals show people; the player's own zone has nobody rescued yet.
    /// </summary>
    private string? RecordRescues(LevelSetup setup)
    {
        driver.Runtime.MakeCurrent();
        var manager = P_GameManager.Instance!;
        var data = manager.m_GameData;
        if (data.m_LevelDataDict is not { } levels)
            return "the progress has no levels";
        string? zone = PlayerZone();
        foreach (var level in levels.Values)
        {
            if (level.m_Status != LevelStatus.Completed || level.Config().leveltype != LevelType.Normal || level.m_ZoneId == zone)
                continue;
            for (int i = 0; i < level.PickupsCount; i++)
            {
                if (level.IsPickupCollected(i))
                    continue;
                level.SetPickupCollected(i, true);
                data.m_NumPermanentPickupsCollected++;
            }
        }
        manager.SaveAllDataRequest();
        return setup.RunUntil(() => !manager.IsSaveWaiting, LevelSetup.SaveSeconds, "the save");
    }

    /// <summary>
    /// The second start: sounds and pictures; then, with the map up but hidden, the models and every screen but the
    /// climb's; then the climb's screens over the player's level, likewise hidden.
    /// </summary>
    public RunOutcome DrawAll()
    {
        Directory.CreateDirectory(folder);
        WriteSounds();
        WritePictures();
        var setup = new LevelSetup(driver);
        if (driver.HasWindow && setup.WaitForMenu() is { } menu)
        {
            Fail("the map", menu);
            return new RunOutcome(RunEnd.Failed, 1);
        }
        if (driver.HasWindow)
        {
            var prompts = new ScriptRunner(driver, output, log).Run(ScriptParser.Parse("daily prompts", DailyPromptsCleared), 0);
            if (prompts.Kind == RunEnd.Failed)
            {
                Fail("the daily prompts", "they could not be put behind");
                return prompts;
            }
        }
        if (driver.HasWindow && Entity.FindObjectOfType<LevelMenu>() is { } levelMenu && levelMenu.m_ScrollRect_Map != null)
            _map = levelMenu.m_ScrollRect_Map;
        var hidden = HideScenes();
        foreach (var (prefix, group) in TemplateGroups)
            WriteTemplates(prefix, group, path => !driver.HasWindow || !IsClimbScreen(path));
        if (driver.HasWindow)
        {
            foreach (var root in hidden)
                root.SetActive(true);
            if (setup.LoadLevel(PlayerLevel) is { } level)
            {
                Fail("level " + PlayerLevel, level);
                return new RunOutcome(RunEnd.Failed, 1);
            }
            driver.Runtime.MakeCurrent();
            HideScenes();
            WriteTemplates("UI/", "screens", IsClimbScreen);
        }
        WriteSheets();
        return new RunOutcome(RunEnd.Finished, 1);
    }

    /// <summary>The climb's own screens and its scene's menu, drawn over the player's level.</summary>
    private static bool IsClimbScreen(string path) =>
        path.StartsWith("UI/Game/", StringComparison.Ordinal);

    private static bool Draws(Entity root) =>
        root.GetComponentInChildren<Camera>(true) != null || root.GetComponentInChildren<Canvas>(true) != null;

    /// <summary>Switches off every scene's roots but the persistent managers', so that only the stage draws.</summary>
    private List<Entity> HideScenes(bool step = true)
    {
        List<Entity> hidden = [];
        if (!driver.HasWindow)
            return hidden;
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        // The loaded scenes leave out the one kept across loads, where the screens' root and its camera live.
        foreach (var scene in runtime.Scenes.Loaded.Append(runtime.Scenes.Persistent))
        {
            foreach (var root in scene.GetRootEntities())
            {
                // The persistent managers keep running; whatever draws there (the screens' root, a camera) goes.
                if (!root.ActiveSelf || (scene == runtime.Scenes.Persistent && !Draws(root)))
                    continue;
                root.SetActive(false);
                hidden.Add(root);
            }
        }
        if (step)
            driver.Step();
        return hidden;
    }

    /// <summary>What a screen is shown with when the game opens it, as the screen stack would hand it over.</summary>
    private static object? OpeningParameter(Entity instance)
    {
        foreach (var (screen, type, _) in EventScreens)
            if (instance.Name == screen)
                return Global.EventConfig?.GetEvent(type);
        return instance.Name switch
        {
            "UIEventLevelRewards" => EventLevel,
            // A gadget card's info button opens its pictures.
            "UIGadgetSharePanel" => Global.GadgetConfig?.gadgets is { Count: > 0 } gadgets ? gadgets[0].id : null,
            // The newspaper of the player's zone, as the map shows it when the zone opens.
            "UIMapScreenSharePanel" => PlayerZone(),
            // The day's chest as the map draws it.
            "UIGetGadget" => LevelMenu.DrawDailyChest(),
            // The box the map opens when a priced level is bought.
            "UIMessageBox" => new UIMessageBox.MessageParam
            {
                type = UIMessageBox.MessageType.UseCoin,
                count = PricedLevel()?.requireCoinCount ?? 0,
                coinMessage = UILevelInfo.PurchaseConfirmTerm,
            },
            _ => null,
        };
    }

    /// <summary>The player's store of the first gadget the choice screen offers.</summary>
    private static UserGadget? FirstGadget() =>
        Global.GadgetConfig?.gadgets is { Count: > 0 } rows ? P_GadgetManager.GetGadgetByType(rows[0].gadgetType) : null;

    /// <summary>The zone of the level the player has reached.</summary>
    private static string? PlayerZone() =>
        Global.LevelConfig?.levels.FirstOrDefault(row => row.id == PlayerLevel)?.zoneId;

    /// <summary>
    /// The zone whose card and group row the gallery draws alone: the player's newest open zone, where nobody is
    /// rescued yet and the people wait as shadows. A rescued person's figure is loaded by the daily screen itself, so
    /// the rescued show in the daily screen's own sheet, which lists the zones they were found in.
    /// </summary>
    private static DailyLoginZoneVO? DailyZone()
    {
        var data = GameDataOwner.CurrentGameData;
        if (data?.m_Zones is not { } zones || DailyLoginVO.Build(data) is not { } daily)
            return null;
        return daily.GetUnlockZones().Where(z => z.m_groups.Count > 0).OrderByDescending(z => z.ID)
            .FirstOrDefault(z => zones.TryGetValue(z.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), out var zone) && zone.GetHelperCollected() == 0);
    }

    /// <summary>The first level that is bought with coins.</summary>
    private static LevelConfigItem? PricedLevel() =>
        Global.LevelConfig?.levels.FirstOrDefault(row => row.requireCoinCount > 0);

    /// <summary>
    /// Where a part of a larger screen goes: the map's mission panel stands over the level card at the foot of the
    /// screen, as the card holds it; everything else fills the stage.
    /// </summary>
    private static Entity HolderFor(string path, Entity stage)
    {
        if (SmallWidgets.Contains(path))
        {
            var holder = new Entity("Widget", Dimmed(stage));
            var middle = holder.AddComponent<RectTransform>();
            middle.AnchorMin = middle.AnchorMax = middle.Pivot = new Vector2(0.5f, 0.5f);
            middle.SizeDelta = Vector2.Zero;
            holder.Transform.LocalScale = new Vector3(SmallWidgetScale);
            return holder;
        }
        if (DailyRows.Contains(path))
        {
            // The daily screen's list, under its heading and coin count, over its dimmed backdrop.
            var list = new Entity("DailyList", Dimmed(stage));
            var rows = list.AddComponent<RectTransform>();
            rows.AnchorMin = rows.AnchorMax = rows.Pivot = new Vector2(0.5f, 1f);
            rows.SizeDelta = new Vector2(DailyListWidth, 0f);
            rows.AnchoredPosition = new Vector2(0f, -DailyListTop);
            return list;
        }
        if (path != "UI/Missions/UIMissionInfo")
            return stage;
        var card = new Entity("LevelCard", stage);
        var rect = card.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(LevelCardWidth, LevelCardHeight);
        rect.AnchoredPosition = new Vector2(0f, LevelCardMargin);
        return card;
    }

    /// <summary>The daily screen's navy dimming over the sky, filling the stage.</summary>
    private static Entity Dimmed(Entity stage)
    {
        var backdrop = new Entity("Backdrop", stage);
        var fill = backdrop.AddComponent<RectTransform>();
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        backdrop.Add(new Image { Color = new Color(0x1c / 255f, 0x26 / 255f, 0x50 / 255f, 0.35f) });
        return backdrop;
    }

    /// <summary>Fills a screen part the way the screen that owns it would, once it is alive.</summary>
    private static void Open(Entity instance)
    {
        if (instance.GetComponent<LevelInfoPanel>() is { } marker)
        {
            // A marker of the player's zone, on a level played to the end with its stars.
            marker.IntialisePanel(CompletedLevel);
        }
        else if (instance.GetComponent<UIWarningMessage>() != null)
        {
            // What the advert manager says when a rewarded advert could not be shown.
            P_AdManager.SendEventWarningMessageRequested(Terms.Get("WarningMessage_AdFail_FailedToShowAdvert") ?? string.Empty);
        }
        // The rows and entries of lists, each with the first of what its list shows.
        else if (instance.GetComponent<UIMissionListViewItem>() is { } row)
        {
            if (P_MissionManager.GetCurrentChallengeMissions() is { Count: > 0 } missions)
                row.Init(missions[0], false);
        }
        else if (instance.GetComponent<UIHelicopterEntry>() is { } helicopter)
        {
            if (Global.HelicopterConfig?.helicopters is { Count: > 0 } helicopters)
                helicopter.Initialise(helicopters[0]);
        }
        else if (instance.GetComponent<UIHumanEntry>() is { } human)
        {
            if (Global.PlayerSkinConfig?.skins is { Count: > 0 } skins)
            {
                var skin = skins[0];
                bool owned = UICollectionScreen.IsEntryUnlocked(CollectionTabPanelState.Human, skin.id);
                human.Initialise(skin.id, skin.nameKey, skin.descKey, owned, Resources.Load<Sprite>(skin.SpriteIconPath));
            }
        }
        else if (instance.GetComponent<UICollectionItem>() is { } item)
        {
            if (Global.CollectionConfig?.collections is { Count: > 0 } collections)
                item.InitItem(collections[0], _ => { });
        }
        else if (instance.GetComponent<UIGadgetItem>() is { } card)
        {
            if (FirstGadget() is { } gadget)
                card.Init(gadget);
        }
        else if (instance.GetComponent<UIGadgetListViewItem>() is { } equip)
        {
            if (FirstGadget() is { } gadget)
                equip.Init(gadget);
        }
        else if (instance.GetComponent<Cragspur.Game.UIEvent>() is { } entry)
        {
            // The map's entry wakes with the map: its counter and its side button.
            entry.OnEnterMainMenu();
        }
        else if (instance.GetComponent<MissionHud>() is { } hud)
        {
            // The climb's missions, with the first counter and row up as when a mission moves on and is done.
            hud.Init();
            if (hud.m_counterList.FirstOrDefault() is { } counter && counter != null)
                counter.SetActiveState(true);
            if (hud.m_itemList.FirstOrDefault() is { } done && done != null)
            {
                done.SetActiveState(true);
                done.Play();
            }
        }
        else if (instance.GetComponent<DailyLoginMountainZoneItem>() is { } zoneCard)
        {
            if (DailyZone() is { } zone)
            {
                zoneCard.Init(zone.m_groups, zone.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), zone.TitleImage, zone.Name, null);
                // The screen stacks its cards by their heights from the list's top.
                if (zoneCard.Entity.GetComponent<RectTransform>() is { } placed)
                    placed.AnchoredPosition = new Vector2(0f, -placed.SizeDelta.Y);
            }
            zoneCard.UpdateZone(true);
        }
        else if (instance.GetComponent<DailyLoginMountainHumanItem>() is { } group)
        {
            if (DailyZone() is { } zone && zone.m_groups.FirstOrDefault(g => g.m_members is { Count: > 0 }) is { } first)
                group.Init(zone.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), first.m_members!, first.m_collectionState, null);
            group.UpdateRoles(true);
        }
        else if (instance.GetComponent<DailyLoginHumanCoinTag>() is { } tag)
        {
            // The tag over one rescued person.
            tag.Init(Global.RewardConfig?.GetRewardNumberByType(RewardType.Daily_Member) ?? 0);
        }
        else if (instance.GetComponent<CreditsDisplay>() is { } credits)
        {
            credits.Initialise(GameDataOwner.CurrentGameData?.m_NumCredits ?? 0);
        }
    }

    private void WriteSounds()
    {
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        var audio = runtime.GetSystem<AudioSystem>();
        audio.WaitForRenders(TimeSpan.FromSeconds(60));
        var sounds = Path.Combine(folder, "sounds");
        Directory.CreateDirectory(sounds);
        foreach (var path in audio.EventPaths.OrderBy(p => p, StringComparer.Ordinal))
        {
            var clip = audio.RenderClip(path);
            if (clip is null)
            {
                Fail(path, "no clip rendered");
                continue;
            }
            string file = Path.Combine(sounds, FileNameOf(path) + ".wav");
            WavWriter.Write(file, clip);
            output.Write(("sound", path), ("file", file), ("seconds", MathF.Round(clip.Seconds, 2)),
                ("peak_dbfs", MathF.Round(AudioAnalysis.PeakDbfs(clip.Samples), 1)), ("silent", AudioAnalysis.IsSilent(clip.Samples)));
        }
    }

    private void WritePictures()
    {
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        var target = Path.Combine(folder, "pictures");
        Directory.CreateDirectory(target);
        var paths = runtime.Resources.AssetPaths.Where(p => p.StartsWith("Textures/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        // A sheet for each folder, since pictures of one folder share a size.
        foreach (var batch in paths.GroupBy(p => p[..p.LastIndexOf('/')]))
        {
            var shots = new List<(string Name, string File)>();
            foreach (var path in batch)
            {
                if (runtime.Resources.Load<Sprite>(path) is not { } sprite)
                    continue;
                var texture = sprite.Texture;
                string file = Path.Combine(target, FileNameOf(path) + ".png");
                Png.Write(file, texture.Pixels, texture.Width, texture.Height);
                shots.Add((path, file));
                output.Write(("picture", path), ("file", file), ("width", texture.Width), ("height", texture.Height));
            }
            if (shots.Count == 0)
                continue;
            string sheet = Path.Combine(folder, "pictures-" + FileNameOf(batch.Key) + "-sheet.png");
            ContactSheet(sheet, shots);
            output.Write(("sheet", sheet), ("count", shots.Count));
        }
    }

    private readonly Dictionary<string, List<(string Name, string File)>> _shots = new(StringComparer.Ordinal);

    private void WriteTemplates(string prefix, string group, Func<string, bool> include)
    {
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        var paths = runtime.Resources.TemplatePaths
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && include(p) && !NotScreens.Contains(p))
            .OrderBy(p => p, StringComparer.Ordinal).ToList();
        if (paths.Count == 0)
            return;
        if (!driver.HasWindow)
        {
            output.Write(("group", group), ("templates", paths.Count), ("skipped", "pictures need --window"));
            return;
        }
        var target = Path.Combine(folder, group);
        Directory.CreateDirectory(target);
        if (!_shots.TryGetValue(group, out var shots))
            _shots[group] = shots = [];
        foreach (var path in paths)
        {
            // The game may have opened a screen of its own at a scene's root since the last template.
            HideScenes(step: false);
            runtime.MakeCurrent();
            var stage = GalleryStage.Build(group != "screens");
            Entity? instance = null;
            // The map's scroll view is lent to the stage and handed back afterwards.
            (Transform Parent, int Index)? lent = null;
            try
            {
                if (path == MapScrollPath && _map != null && _map.Transform.Parent is { } home)
                {
                    lent = (home, _map.Transform.SiblingIndex);
                    _map.Transform.SetParent(stage.Parent.Transform, false);
                    driver.Step();
                    runtime.MakeCurrent();
                    for (int i = 0; i < ScreenSettleFrames; i++)
                        driver.Step();
                    var mapPixels = driver.Capture(out int mw, out int mh);
                    runtime.MakeCurrent();
                    _map.Transform.SetParent(lent.Value.Parent, false);
                    _map.Transform.SiblingIndex = lent.Value.Index;
                    stage.Dispose();
                    driver.Step();
                    Record(path, target, shots, mapPixels, mw, mh);
                    continue;
                }
                instance = runtime.Resources.LoadTemplate(path)!.Instantiate(HolderFor(path, stage.Parent));
                if (instance.GetComponent<UIGroupSubMenu>() is { } menu)
                    menu.SetInitParam(OpeningParameter(instance));
                // A screen built with its root switched off wakes as the menu would wake it, hiding itself first.
                if (!instance.ActiveSelf)
                    instance.SetActive(true);
                Open(instance);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building template '{path}' for the gallery");
            }
            driver.Step();
            runtime.MakeCurrent();
            stage.FrameModel();
            // Screens and panels are built hidden; show them as a player would meet them.
            if (instance is not null && instance.GetComponent<UIGroup>() is { } panel)
                panel.SetActiveState(true);
            // Screens fade and swing in; they are drawn once they have come to rest.
            for (int i = 0; i < (group == "screens" ? ScreenSettleFrames : SettleFrames); i++)
                driver.Step();
            var pixels = driver.Capture(out int w, out int h);
            runtime.MakeCurrent();
            if (instance is not null && group == "screens")
                ReportTexts(path, instance);
            if (instance is not null)
                EngineObject.Destroy(instance);
            stage.Dispose();
            driver.Step();
            Record(path, target, shots, pixels, w, h);
        }
    }

    private void Record(string path, string target, List<(string Name, string File)> shots, byte[]? pixels, int w, int h)
    {
        if (pixels is null)
        {
            Fail(path, "nothing was drawn");
            return;
        }
        string file = Path.Combine(target, FileNameOf(path) + ".png");
        Png.Write(file, pixels, w, h);
        shots.Add((path, file));
        output.Write(("template", path), ("file", file), ("width", w), ("height", h));
    }

    /// <summary>
    /// Names each shown text that spills out of its box, is cut short, lacks a glyph or reads as a bare term key, so
    /// that whoever looks at the sheets knows where to look first.
    /// </summary>
    private void ReportTexts(string path, Entity instance)
    {
        var shown = new List<(Text Text, List<Rect> Lines)>();
        foreach (var text in instance.GetComponentsInChildren<Text>())
        {
            if (!text.Enabled || !text.Entity.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Value))
                continue;
            var layout = text.Layout;
            shown.Add((text, InkLines(text)));
            bool key = Terms.TryGet(text.Value, out _);
            if (layout.Fits && !layout.Truncated && layout.MissingCharacters == 0 && !key)
                continue;
            output.Write(("template", path), ("text", text.Value), ("entity", text.Entity.Name), ("fits", layout.Fits),
                ("truncated", layout.Truncated), ("missing_glyphs", layout.MissingCharacters), ("term_key", key));
        }
        // Two texts whose lines are drawn one over the other, as a caption under a name that wrapped.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                if (Overlap(shown[i].Lines, shown[j].Lines) is { } area)
                    output.Write(("template", path), ("text", shown[i].Text.Value), ("entity", shown[i].Text.Entity.Name),
                        ("overlaps", shown[j].Text.Value), ("overlapped_entity", shown[j].Text.Entity.Name), ("overlap_pixels", (int)area));
    }

    /// <summary>Less than this many pixels across either way is two texts touching, not one drawn over the other.</summary>
    private const float OverlapPixels = 4f;

    /// <summary>The boxes of a text's laid-out lines on the screen, in pixels: from each line's descent to its ascent.</summary>
    private static List<Rect> InkLines(Text text)
    {
        var boxes = new List<Rect>();
        var rt = text.Entity.GetComponent<RectTransform>();
        if (rt == null)
            return boxes;
        var local = rt.Rect;
        var world = rt.Transform.LocalToWorld;
        foreach (var line in text.Layout.Lines)
        {
            if (line.GlyphCount == 0 || line.Width <= 0f)
                continue;
            var a = Vector3.Transform(new Vector3(local.XMin + line.X, local.YMin + line.Bottom, 0f), world);
            var b = Vector3.Transform(new Vector3(local.XMin + line.X + line.Width, local.YMin + line.Top, 0f), world);
            var box = Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
            if (Clipped(rt, box) is { } seen)
                boxes.Add(seen);
        }
        return boxes;
    }

    /// <summary>What a masked list leaves seen of a line box: its part inside every mask above the text, or none.</summary>
    private static Rect? Clipped(RectTransform text, Rect box)
    {
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
        {
            var mask = t.Entity.GetComponent<RectMask>();
            if (mask == null || !mask.Enabled)
                continue;
            var clip = mask.ScreenClip;
            var min = Vector2.Max(box.Min, clip.Min);
            var max = Vector2.Min(box.Max, clip.Max);
            if (max.X <= min.X || max.Y <= min.Y)
                return null;
            box = Rect.FromMinMax(min, max);
        }
        return box;
    }

    /// <summary>The largest area in pixels where a line of one text lies over a line of the other, or none.</summary>
    private static float? Overlap(List<Rect> first, List<Rect> second)
    {
        float? most = null;
        foreach (var a in first)
            foreach (var b in second)
            {
                float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin);
                float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin);
                if (w > OverlapPixels && h > OverlapPixels)
                    most = MathF.Max(most ?? 0f, w * h);
            }
        return most;
    }

    /// <summary>A contact sheet of each group's templates, in the order of their paths.</summary>
    private void WriteSheets()
    {
        foreach (var (group, shots) in _shots)
        {
            if (shots.Count == 0)
                continue;
            shots.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
            string sheet = Path.Combine(folder, group + "-sheet.png");
            ContactSheet(sheet, shots);
            output.Write(("sheet", sheet), ("count", shots.Count));
        }
    }

    private void Fail(string what, string why)
    {
        Failures++;
        output.Write(("item", what), ("error", why));
    }

    private static string FileNameOf(string path) =>
        string.Concat(path.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_')).Trim('_');

    /// <summary>Pictures in a grid, each with its name under it.</summary>
    private static void ContactSheet(string file, List<(string Name, string File)> shots)
    {
        using var first = SKBitmap.Decode(shots[0].File);
        float scale = SheetCellWidth / (float)first.Width;
        int cellH = (int)(first.Height * scale);
        const int label = 28, gap = 8;
        int rows = (shots.Count + SheetColumns - 1) / SheetColumns;
        int width = SheetColumns * (SheetCellWidth + gap) + gap, height = rows * (cellH + label + gap) + gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1c, 0x26, 0x50));
        using var paint = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 15);
        for (int i = 0; i < shots.Count; i++)
        {
            int x = gap + i % SheetColumns * (SheetCellWidth + gap), y = gap + i / SheetColumns * (cellH + label + gap);
            using var picture = SKImage.FromEncodedData(shots[i].File);
            canvas.DrawImage(picture, new SKRect(x, y, x + SheetCellWidth, y + cellH), new SKSamplingOptions(SKFilterMode.Linear), paint);
            paint.Color = SKColors.White;
            canvas.DrawText(shots[i].Name, x, y + cellH + 19, SKTextAlign.Left, font, paint);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
