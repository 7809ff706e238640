/*
 * Cross-checks the game's embedded tables, texts, templates and level files against one another.
 * The first class reads the tables in two ways: as raw JSON, searched for known field names, and
 * as the loaded config, whose ids are looked up in sets. The second class builds every level and
 * compares a scan of it with the level's row. Most tests gather their problems in a list and
 * assert at the end, so one run reports them all.
 */
using System.Text.Json;
using Cragspur.Game.Tests.Data;
using Cragspur.Game.Tests.Level;
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Integrity;

/// <summary>
/// The content holds together: every term, template, picture, scene and id that the tables or the screens name
/// exists, every language has a text for every English term, and each level row counts what its level holds. (That
/// every sound the code names has a recipe of its own is held by the sound library's tests.)
/// </summary>
public sealed class ContentIntegrityTests : ScreenFixture
{
    /// <summary>
    /// Resource names start with their folder, so these prefixes pick out the tables and the
    /// language files.
    /// </summary>
    private const string TablesFolder = "Tables/";
    private const string TextFolder = "Text/";

    private static readonly JsonDocumentOptions Jsonc = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Fields whose strings are terms, in every table, and the ones that are terms only in one table.</summary>
    private static readonly string[] TermFields = ["descKey", "nameKey", "m_name_key", "m_desc_key", "m_nameKey", "m_eventInfoKey", "name_key"];

    /// <summary>
    /// Keyed by the table's file name without its extension. Names as common as "name" or "key" are
    /// listed for single tables, because elsewhere they may hold plain text that is no term.
    /// </summary>
    private static readonly Dictionary<string, string[]> TableTermFields = new()
    {
        ["zones"] = ["name", "describe"],
        ["news"] = ["name", "describe"],
        ["tips"] = ["key"],
        ["dialogs"] = ["context"],
    };

    /// <summary>Fields whose strings are resource paths: templates, and pictures.</summary>
    private static readonly string[] PathFields = ["m_modelTemplatePath", "m_model_template_path", "templatePath", "meshPath", "iconPath", "m_iconPaths", "picturePaths"];

    /// <summary>
    /// The same tables as typed rows, for the checks that follow ids rather than field names.
    /// </summary>
    private readonly GameConfig _table = Assets.Tables.GameConfigLoader.Load();

    /// <summary>
    /// Templates and pictures are looked up by path in the runtime's resources, so they must be
    /// registered before any test asks for them.
    /// </summary>
    public ContentIntegrityTests() => Assets.Content.Register(Runtime);

    /// <summary>
    /// Sorted by ordinal so that problems are reported in the same order on every machine.
    /// </summary>
    private static IEnumerable<string> EmbeddedJson(string folder) =>
        typeof(Assets.Content).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(folder, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    private static string Text(string resource)
    {
        using var stream = typeof(Assets.Content).Assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Every string (or string in an array) under one of the fields, anywhere in the table, with where it was found.</summary>
    private static IEnumerable<(string Where, string Value)> Strings(string resource, ICollection<string> fields)
    {
        // The parsed document is released when the method returns, so the strings are copied into
        // a list first and not yielded while walking.
        using var doc = JsonDocument.Parse(Text(resource), Jsonc);
        var found = new List<(string, string)>();
        void Walk(JsonElement e, string path)
        {
            if (e.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                // The path grows on the way down, so a find reads like "Tables/zones.json
                // .zones[0].name".
                foreach (var item in e.EnumerateArray())
                    Walk(item, path + "[" + i++ + "]");
                return;
            }
            if (e.ValueKind != JsonValueKind.Object)
                return;
            foreach (var p in e.EnumerateObject())
            {
                if (fields.Contains(p.Name))
                {
                    // A field may hold one string or an array of them. Anything else under it is
                    // not taken here, but the walk below still goes into it.
                    if (p.Value.ValueKind == JsonValueKind.String)
                        found.Add((resource + " " + path + "." + p.Name, p.Value.GetString()!));
                    else if (p.Value.ValueKind == JsonValueKind.Array)
                        foreach (var item in p.Value.EnumerateArray().Where(v => v.ValueKind == JsonValueKind.String))
                            found.Add((resource + " " + path + "." + p.Name, item.GetString()!));
                }
                Walk(p.Value, path + "." + p.Name);
            }
        }
        Walk(doc.RootElement, string.Empty);
        // An empty string names nothing, so it is no missing term or path.
        return found.Where(f => f.Item2.Length > 0);
    }

    [Fact]
    public void Every_term_a_table_or_a_screen_names_has_an_english_text()
    {
        var missing = new List<string>();
        foreach (var table in EmbeddedJson(TablesFolder))
        {
            string name = Path.GetFileNameWithoutExtension(table);
            // A table without fields of its own is searched for the common ones alone.
            var fields = TermFields.Concat(TableTermFields.GetValueOrDefault(name, [])).ToHashSet();
            foreach (var (where, term) in Strings(table, fields))
                if (Terms.Get(term) is null)
                    missing.Add(where + ": " + term);
        }

        // Every screen, pop-up and panel the scene menus can show, with every text it carries.
        var screens = Runtime.Resources.TemplatePaths.Where(p => p.StartsWith("UI", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        // Guards against an empty pass: if the templates were not registered, the loop below would
        // find nothing wrong.
        Assert.True(screens.Count > 40, "only " + screens.Count + " screens are registered");
        foreach (var path in screens)
        {
            var root = Runtime.Resources.LoadTemplate(path)!.Instantiate();
            // The argument takes in inactive children too, since panels that start hidden carry
            // texts as well.
            foreach (var text in root.GetComponentsInChildren<LocalizedText>(true))
                if (text.Term.Length > 0 && Terms.Get(text.Term) is null)
                    missing.Add(path + ": " + text.Term);
            // Each screen is removed before the next is built, so they do not pile up in the
            // scene.
            Runtime.DestroyImmediate(root);
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>Every language file beside the English one has a text, not blank, for every English term.</summary>
    [Fact]
    public void Every_language_has_every_term()
    {
        var english = Assets.Content.EnglishTerms;
        var terms = JsonTermSource.Parse("en", Text(english), english);
        // An English file that failed to yield its terms would otherwise let every language pass.
        Assert.True(terms.Count > 300);
        var missing = new List<string>();
        foreach (var file in EmbeddedJson(TextFolder))
        {
            string code = Path.GetFileNameWithoutExtension(file);
            var language = JsonTermSource.Parse(code, Text(file), file);
            // English sets the list: a term that only another language has is not reported.
            foreach (var term in terms.Terms)
                if (!language.TryGet(term, out var text) || string.IsNullOrWhiteSpace(text))
                    missing.Add(code + ": " + term);
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_template_and_picture_a_table_names_is_registered()
    {
        var missing = new List<string>();
        foreach (var table in EmbeddedJson(TablesFolder))
            foreach (var (where, path) in Strings(table, PathFields))
                if (!Runtime.Resources.Exists(path))
                    missing.Add(where + ": " + path);
        // A portrait's path is built from the speaker's id and stands in no table field, so the
        // search above cannot find it.
        foreach (var actor in _table.dialogActorConfig.actors)
            if (!Runtime.Resources.Exists("Textures/Dialog/" + actor.m_id))
                missing.Add("the portrait of speaker " + actor.m_id);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_panel_of_every_template_fades_through_a_canvas_group_of_its_own()
    {
        var missing = new List<string>();
        foreach (var path in Runtime.Resources.TemplatePaths.Order(StringComparer.Ordinal).ToList())
        {
            var root = Runtime.Resources.LoadTemplate(path)!.Instantiate();
            foreach (var group in root.GetComponentsInChildren<UIGroup>(true))
                if (group.Entity.GetComponent<CanvasGroup>() == null)
                    missing.Add(path + ": " + group.Entity.Name + " (" + group.GetType().Name + ")");
            Entity.Destroy(root);
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_button_a_player_presses_clicks_through_its_helper()
    {
        // A backdrop (a tap beside a pop-up) answers without a sound of its own.
        var silent = new List<string>();
        foreach (var path in Runtime.Resources.TemplatePaths.Where(p => p.StartsWith("UI", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
        {
            var root = Runtime.Resources.LoadTemplate(path)!.Instantiate();
            // Inactive buttons are checked as well, as they may be shown later.
            foreach (var button in root.GetComponentsInChildren<Button>(true))
                if (button.Entity.GetComponent<UIButtonHelper>() == null && button.Entity.Name != "Backdrop")
                    silent.Add(path + ": " + button.Entity.Name);
            Entity.Destroy(root);
        }
        Assert.True(silent.Count == 0, string.Join("\n", silent));
    }

    [Fact]
    public void Every_id_a_table_names_has_its_row_and_every_level_its_scene()
    {
        var levels = _table.levelConfig.levels;
        var levelIds = levels.Select(l => l.id).ToHashSet();
        var zoneIds = _table.zoneConfig.zones.Select(z => z.id).ToHashSet();
        var tipIds = _table.tipsConfig.tips.Select(t => t.id).ToHashSet();
        var members = _table.memberConfig.members;
        var memberIds = members.Select(m => m.m_id).ToHashSet();
        var collectionIds = _table.collectionConfig.collections.Select(c => c.m_id).ToHashSet();
        var itemIds = _table.itemConfig.items.Select(i => i.id).ToHashSet();
        var dialogIds = _table.dialogConfig.dialogs.Select(d => d.m_id).ToHashSet();
        var actorIds = _table.dialogActorConfig.actors.Select(a => a.m_id).ToHashSet();
        var problems = new List<string>();
        // Notes a problem and goes on, so a broken id does not hide the ones after it.
        void Check(bool ok, string what)
        {
            if (!ok)
                problems.Add(what);
        }

        foreach (var level in levels)
        {
            // An endless level's scene is the name of a base file; any other is the level prefix
            // followed by the id of a level file. The prefix is tested first, because the cut
            // after it needs a name at least that long.
            bool endless = level.leveltype is LevelType.Endless or LevelType.EndlessEvent;
            Check(endless ? EndlessFiles.BaseNames.Contains(level.SceneName) : level.SceneName.StartsWith(LevelFiles.Prefix, StringComparison.Ordinal)
                && LevelFiles.Ids.Contains(level.SceneName[LevelFiles.Prefix.Length..]), $"level {level.id}: no scene {level.scenePath}");
            // "0" stands for no required level.
            Check(level.requireLevelId == "0" || levelIds.Contains(level.requireLevelId), $"level {level.id}: requires the unknown level {level.requireLevelId}");
            Check(zoneIds.Contains(level.zoneId), $"level {level.id}: unknown zone {level.zoneId}");
            Check(Terms.Get(level.descKey) is not null, $"level {level.id}: no name {level.descKey}");
            foreach (var tip in level.tipids)
                Check(tipIds.Contains(tip), $"level {level.id}: unknown tip {tip}");
            foreach (var pickup in level.pickupIds)
                Check(pickup[0] < '5' ? memberIds.Contains(pickup) : collectionIds.Contains(pickup), $"level {level.id}: pickup {pickup} has no row");
        }
        // A member belongs to one level's slot, of that level's zone; hard and event levels hold none.
        foreach (var member in members)
        {
            var level = levels.FirstOrDefault(l => l.id == member.m_level_id);
            // Slots count from 1, so slot 2 is pickupIds[1]. The level and the length are tested
            // before the index is used, which keeps a wrong row a reported problem and not an
            // exception.
            Check(level is not null && member.m_level_pos is >= 1 and <= 3 && level.pickupIds.Length >= member.m_level_pos
                && level.pickupIds[member.m_level_pos - 1] == member.m_id && level.zoneId == member.m_zone_id,
                $"member {member.m_id}: not in slot {member.m_level_pos} of level {member.m_level_id}");
            // An unknown level passes here because the check above has already reported it.
            Check(level is null || !(level.isHardLevel || level.isEvent), $"member {member.m_id}: on the hard or event level {member.m_level_id}");
        }
        foreach (var dialog in _table.dialogConfig.dialogs)
        {
            // The next line is stored as a number while the ids are strings, so it is turned into
            // text without regard to the culture. 0 ends the dialog.
            Check(dialog.next_id == 0 || dialogIds.Contains(dialog.next_id.ToString(System.Globalization.CultureInfo.InvariantCulture)), $"dialog {dialog.m_id}: unknown next line {dialog.next_id}");
            Check(actorIds.Contains(dialog.actor_id), $"dialog {dialog.m_id}: unknown speaker {dialog.actor_id}");
        }
        foreach (var step in _table.tutorialConfig.tutorials)
        {
            foreach (var dialog in step.dialogs)
                Check(dialogIds.Contains(dialog), $"tutorial {step.id}: unknown dialog {dialog}");
            // As with required levels, "0" means the step is tied to no level.
            Check(step.levelId == "0" || levelIds.Contains(step.levelId), $"tutorial {step.id}: unknown level {step.levelId}");
        }
        foreach (var zone in _table.zoneConfig.zones)
            Check(_table.newsConfig.GetItemWithID(zone.unlockNewsId) is not null, $"zone {zone.id}: no news {zone.unlockNewsId}");
        foreach (var chest in _table.chestConfig.rewards)
            foreach (var entry in chest.m_itemsRaw.Split(',', StringSplitOptions.RemoveEmptyEntries))
                Check(itemIds.Contains(entry.Split('_')[0]), $"chest {chest.m_id}: unknown item {entry}");
        foreach (var chest in _table.endlessChestConfig.chestList)
            foreach (var award in chest.award)
                Check(itemIds.Contains(award.m_id), $"endless chest {chest.id}: unknown item {award.m_id}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// An endless row counts a kind once when its mountain can bring it: a hazard when one of its sub-levels holds
    /// it and the base allows it (collapsing panels always), a creature, dynamite or waterfall when a sub-level has a
    /// spawn point for it and the base switches it on. Its unlocked elements are those kinds bar the panels.
    /// </summary>
    [Fact]
    public void Each_endless_row_counts_what_its_sub_levels_and_spawners_bring()
    {
        var rows = _table.levelConfig.levels.Where(l => l.leveltype is LevelType.Endless or LevelType.EndlessEvent).ToList();
        // Without endless rows the loop would check nothing and still pass.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var base_ = EndlessFiles.LoadBase(row.SceneName);
            // Sets may share sub-levels, so each is loaded once. Repeats would not change the
            // result, since only presence matters.
            var subs = base_.sets.SelectMany(s => s).Distinct().Select(EndlessFiles.LoadSubLevel).ToList();
            bool Holds(string kind) => subs.Exists(s => s.objects.Any(o => o.kind == kind));
            bool Spawns(string type) => subs.Exists(s => s.spawners.Any(p => p.type == type));
            // A kind counts as 0 or 1 however many sub-levels bring it.
            int One(bool b) => b ? 1 : 0;
            var e = row.Elements;
            // The two tuples are compared place by place, so a kind added to one must be added at
            // the same place in the other.
            Assert.Equal(
                (One(Holds("CollapsingPanel")), One(base_.allowRocks && Holds("LooseRock")), One(base_.allowIcicles && Holds("Icicle")), One(base_.allowLava && Holds("Lava")),
                    One(base_.spawnGoats && Spawns("Goat")), One(base_.spawnCats && Spawns("Cat")), One(base_.spawnDynamite && Spawns("Dynamite")), One(base_.spawnWaterfalls && Spawns("Waterfall"))),
                (e.countOfCollaspingSnow, e.countOfRock, e.countOfStalactite, e.countOfLavapatch, e.countOfGoat, e.countOfMountaincat, e.countOfDynamite, e.countOfWaterfall));
            // Built from the row's own counts, which the assert above has just held against the
            // files.
            var unlocked = new List<LevelElementType>();
            if (e.countOfRock > 0)
                unlocked.Add(LevelElementType.Rock);
            if (e.countOfStalactite > 0)
                unlocked.Add(LevelElementType.Stalactite);
            if (e.countOfLavapatch > 0)
                unlocked.Add(LevelElementType.LavaPatch);
            if (e.countOfGoat > 0)
                unlocked.Add(LevelElementType.Goat);
            if (e.countOfMountaincat > 0)
                unlocked.Add(LevelElementType.Mountaincat);
            if (e.countOfDynamite > 0)
                unlocked.Add(LevelElementType.Dynamite);
            if (e.countOfWaterfall > 0)
                unlocked.Add(LevelElementType.Waterfall);
            // Both sides are sorted, so the order in the table is free, but a kind listed twice
            // would fail. A row without a list counts as an empty one.
            Assert.Equal(unlocked.Order(), (row.hasUnlockedElements ?? []).Order());
        }
    }
}

/// <summary>
/// The gadget cards are greyed by the level table's element counts, so each row must count what its level holds:
/// every level is built and scanned, and the scan must agree with the row.
/// </summary>
[Collection(LevelCollection.Name)]
public sealed class LevelElementCountTests : IDisposable
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// The levels are built from registered content, so this must come before the first scene is
    /// loaded.
    /// </summary>
    public LevelElementCountTests() => Assets.Content.Register(_game.Runtime);

    public void Dispose()
    {
        // The entities go first, while the runtime they live in still exists.
        LevelCleanup.DestroyEverything(_game.Runtime);
        _game.Dispose();
    }

    /// <summary>
    /// One case for each level file, so a new level is checked without a change here.
    /// </summary>
    public static TheoryData<string> Levels => new(LevelFiles.Ids);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_row_counts_the_hazards_and_creatures_its_level_holds(string id)
    {
        // Each level starts from fresh progress, so nothing saved can affect what it builds.
        _game.FreshProgress();
        SceneManager.Load(LevelFiles.SceneName(id));
        // A few frames let the loaded level finish setting itself up before it is scanned.
        for (int i = 0; i < 3; i++)
            _game.Runtime.Tick(1f / 60f);
        var scan = new LevelElementScaner();
        scan.Init();
        // The scan has no list for a kind it did not find, and that counts as zero.
        int Count(LevelElementType type) => scan.GetElements(type)?.Count ?? 0;
        var row = _game.Config.levelConfig.GetLevelById(id)!.Elements;

        // Exact counts are compared here, unlike the 0 or 1 of the endless rows. Dynamite and
        // waterfalls take no part in this comparison.
        Assert.Equal(
            (row.countOfCollaspingSnow, row.countOfRock, row.countOfStalactite, row.countOfLavapatch, row.countOfGoat, row.countOfMountaincat, row.countOfHardIce),
            (Count(LevelElementType.CollapsingSnow), Count(LevelElementType.Rock), Count(LevelElementType.Stalactite), Count(LevelElementType.LavaPatch),
                Count(LevelElementType.Goat), Count(LevelElementType.Mountaincat), Count(LevelElementType.HardIce)));
    }
}
