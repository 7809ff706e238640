/*
 * Checks the UI text component in a live engine: its mesh, tint, best fit, use of the glyph atlas
 * and localized value. The test framework builds the class anew for each test, so each gets a
 * Runtime and canvas of its own, and Dispose ends that runtime afterwards. Label hangs a
 * configured text under the canvas, and the tests read its mesh, layout or value straight away.
 * The runtime is ticked only where the atlas has to notice a changed screen.
 */
namespace Cragspur.Engine.Tests.Text;

public sealed class TextComponentTests : IDisposable
{
    /// <summary>
    /// A fixed seed and a hand-driven clock keep real time and chance out of the results. As a
    /// field initialiser it runs before the constructor body, so the runtime exists when the canvas
    /// entity is made.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    private readonly Entity _canvas;

    public TextComponentTests()
    {
        _canvas = new Entity("canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The rectangle and the setup come before the text joins the entity, so the component starts
    /// with its size and settings in place.
    /// </summary>
    private Cragspur.Engine.UI.Text Label(string value, Vector2 size, Action<Cragspur.Engine.UI.Text>? setup = null)
    {
        var e = new Entity("label", _canvas);
        e.AddComponent<RectTransform>().SizeDelta = size;
        var text = new Cragspur.Engine.UI.Text { Value = value, FontSize = 40f };
        setup?.Invoke(text);
        return e.Add(text);
    }

    [Fact]
    public void Glyph_quads_sit_inside_the_rectangle_at_the_canvas_pixel_scale()
    {
        var label = Label("Rescue 12", new Vector2(400f, 100f), t => t.Alignment = TextAlign.Center);
        var mesh = label.GetMesh();

        // Nine characters, but the space yields no quad: eight glyphs of four vertices, 32 in all.
        Assert.Equal(8 * 4, mesh.VertexCount);
        var atlas = _runtime.GetSystem<TextSystem>().Atlas;
        Assert.All(mesh.Runs, r => Assert.Contains(r.Texture, atlas.Pages));
        var rect = label.RectTransform.Rect;
        Assert.All(mesh.Vertices, v => Assert.True(rect.Contains(v.Position), $"{v.Position} outside {rect}"));
        Assert.All(mesh.Vertices, v => Assert.Equal(Color.White, v.Color));
        // On a 540x960 screen a canvas unit is 0.72 pixels, so 40-unit text is rasterised at 29 pixels.
        Assert.All(atlas.Pages, p => Assert.True(p.Version > 0));
        Assert.InRange(label.GetMesh().Runs.Count, 1, 1);
        // Seven distinct glyphs ('e' twice), and asking for one at 29 pixels finds it already there.
        atlas.Get(label.Layout.Glyphs[0].Glyph, 29);
        // At another raster size the Get above would have added an eighth entry, so the count also
        // proves the size: 40 × 0.72 = 28.8, taken as 29.
        Assert.Equal(7, atlas.EntryCount);
    }

    [Fact]
    public void Outline_and_shadow_draw_under_the_glyphs_and_tag_colours_survive_the_tint()
    {
        var navy = Color.Hex("#1c2650");
        var label = Label("a<color=#ffd84a>b</color>", new Vector2(400f, 100f), t =>
        {
            t.OutlineWidth = 3f;
            t.OutlineColor = Color.White;
            t.ShadowOffset = new Vector2(2f, -2f);
        });
        label.Color = navy;
        var mesh = label.GetMesh();

        // Shadow, outline and glyph layers, each with two quads of four vertices.
        Assert.Equal(3 * 2 * 4, mesh.VertexCount);
        // One colour per quad, in drawing order: 0 and 1 are shadow, 2 and 3 outline, 4 and 5 the
        // letters a and b.
        var colors = mesh.Vertices.Where((_, i) => i % 4 == 0).Select(v => v.Color).ToArray();
        Assert.Equal(label.ShadowColor, colors[0]);
        Assert.Equal(Color.White, colors[2]);
        Assert.Equal(navy, colors[4]);
        Assert.Equal(Color.Hex("#ffd84a"), colors[5]);
    }

    [Fact]
    public void Layout_answers_without_a_window_and_best_fit_shrinks_to_the_rectangle()
    {
        var label = Label("Reach the summit before the storm arrives", new Vector2(300f, 60f), t =>
        {
            t.BestFit = true;
            t.MinSize = 24f;
            t.MaxSize = 60f;
        });

        Assert.True(label.PreferredWidth > 300f);
        Assert.True(label.UsedFontSize < 60f && label.UsedFontSize >= 24f);
        Assert.True(label.Layout.Fits);
        Assert.True(label.ContentSize.X <= 300f && label.ContentSize.Y <= 60f);

        float before = label.UsedFontSize;
        // Only the rectangle changes here, so a layout kept from the earlier reads would give the
        // old size again.
        label.RectTransform.SizeDelta = new Vector2(600f, 60f);
        Assert.True(label.UsedFontSize > before);
    }

    [Fact]
    public void The_atlas_is_started_afresh_after_a_large_resize_and_texts_rebuild()
    {
        var label = Label("Map", new Vector2(200f, 60f));
        var atlas = _runtime.GetSystem<TextSystem>().Atlas;
        label.GetMesh();
        _runtime.Tick(1 / 60f);
        Assert.Equal(0, atlas.Epoch);

        _runtime.Screen.Width = 1080;
        _runtime.Screen.Height = 1920;
        _runtime.Tick(1 / 60f);

        Assert.Equal(1, atlas.Epoch);
        Assert.Equal(0, atlas.EntryCount);
        // "Map" needs three glyphs. Had the text kept its old mesh, the emptied atlas would still
        // count none.
        label.GetMesh();
        Assert.Equal(3, atlas.EntryCount);
        Assert.All(atlas.Pages, p => Assert.Contains(p.Pixels, a => a > 0));
    }

    /// <summary>
    /// The table stays open to the test so that a translation can change midway. An unknown term
    /// leaves the text null, so a caller must go by the returned bool.
    /// </summary>
    private sealed class Terms(Dictionary<string, string> texts) : ITextProvider
    {
        public Dictionary<string, string> Texts { get; } = texts;

        public bool TryTranslate(string term, out string text) => Texts.TryGetValue(term, out text!);
    }

    [Fact]
    public void Localized_text_fills_parameters_follows_the_language_and_never_shows_a_key()
    {
        var terms = new Terms(new() { ["Hud_Stage"] = "Stage {STAGE_NUM}" });
        TextLookup.Provider = terms;
        var label = Label("", new Vector2(300f, 60f));
        var localized = label.Entity.Add(new LocalizedText { Term = "Hud_Stage" });
        localized.SetParameter("STAGE_NUM", "3");
        Assert.Equal("Stage 3", label.Value);

        // A plain dictionary tells nobody of the edit; the notification below makes the label look
        // the term up again, with the parameter 3 kept.
        terms.Texts["Hud_Stage"] = "第{STAGE_NUM}关";
        TextLookup.NotifyLanguageChanged();
        Assert.Equal("第3关", label.Value);

        localized.Term = "Unknown_Term";
        Assert.Equal("", label.Value);

        // Term, table and language all change while the entity is inactive, so the label must be
        // up to date once it is active again.
        label.Entity.SetActive(false);
        localized.Term = "Hud_Stage";
        terms.Texts["Hud_Stage"] = "Level {STAGE_NUM}";
        TextLookup.NotifyLanguageChanged();
        label.Entity.SetActive(true);
        Assert.Equal("Level 3", label.Value);
    }
}
