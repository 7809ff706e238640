namespace Cragspur.Assets;

/// <summary>
/// The hazards' own models: the charred remains of a dynamite stick, a waterfall's sheet of water with its lip and
/// foam, and the row of spikes of a death zone. All faceted and vertex-coloured like the rest of the mountain.
/// </summary>
public static class HazardModels
{
    private static readonly Color Charcoal = Color.Hex("#2b2326");
    private static readonly Color Ember = Color.Hex("#ff6a1a");
    private static readonly Color Scorch = Color.Hex("#4a3a36");
    private static readonly Color WaterDeep = Color.Hex("#3f9fe0");
    private static readonly Color WaterLight = Color.Hex("#9fe0ff");
    private static readonly Color Foam = Color.Hex("#f4fbff");
    private static readonly Color SpikeIce = Color.Hex("#d8ecff");
    private static readonly Color SpikeDark = Color.Hex("#6c7fa8");

    private static readonly Lazy<Texture2D> SharedStreaks = new(CreateStreaks);

    /// <summary>What is left of a stick after its blast: split, blackened halves and glowing bits.</summary>
    public static Entity DynamiteRemains(Entity parent)
    {
        var m = ModelKit.NewMaterial("DynamiteRemains");
        return ModelKit.Part("DynamiteRemains", parent, Vector3.Zero, m, b =>
        {
            Shapes.Rock(b, new Vector3(-0.4f, -0.05f, 0f), new Vector3(0.55f, 0.3f, 0.32f), 0, 0.25f, 3, Charcoal);
            Shapes.Rock(b, new Vector3(0.38f, -0.08f, 0.05f), new Vector3(0.45f, 0.26f, 0.3f), 0, 0.25f, 5, Scorch);
            Shapes.Rock(b, new Vector3(0.02f, -0.12f, -0.12f), new Vector3(0.2f, 0.14f, 0.16f), 0, 0.3f, 7, Ember);
            Shapes.Rock(b, new Vector3(-0.15f, 0.05f, 0.14f), new Vector3(0.14f, 0.1f, 0.12f), 0, 0.3f, 9, Ember);
        });
    }

    /// <summary>
    /// A waterfall of the given width and height hanging from its top centre: a rippled sheet of streaked water whose
    /// renderer scrolls, a rock lip at the top and foam at the foot.
    /// </summary>
    public static MeshRenderer WaterfallSheet(Entity parent, float width, float height, int seed)
    {
        var water = new Material
        {
            Name = "WaterfallWater",
            Flat = true,
            Transparent = true,
            DoubleSided = true,
            Texture = SharedStreaks.Value,
            UvScale = new Vector2(MathF.Max(1f, width / 4f), MathF.Max(1f, height / 6f)),
            Emission = Color.Hex("#1c4a6a"),
            Gloss = 0.6f,
            CastShadows = false,
        };
        var sheet = new Entity("Water", parent);
        var renderer = ModelKit.AddMesh(sheet, water, b => Sheet(b, width, height, seed));

        var rock = ModelKit.NewMaterial("WaterfallLip");
        ModelKit.Part("Lip", parent, new Vector3(0f, 0.3f, -0.2f), rock, b =>
        {
            int stones = Math.Max(2, (int)(width / 2.2f));
            for (int i = 0; i < stones; i++)
            {
                float x = -width * 0.5f + (i + 0.5f) * width / stones;
                Shapes.Rock(b, new Vector3(x, 0f, 0f), new Vector3(1.5f, 0.8f, 1f), 1, 0.3f, seed + i, i % 2 == 0 ? Palette.Stone : Palette.StoneDark);
            }
        });
        var foam = ModelKit.NewMaterial("WaterfallFoam");
        ModelKit.Part("Foam", parent, new Vector3(0f, -height, -0.4f), foam, b =>
        {
            int puffs = Math.Max(3, (int)(width / 1.4f));
            for (int i = 0; i < puffs; i++)
            {
                float x = -width * 0.55f + (i + 0.5f) * width * 1.1f / puffs;
                ModelKit.Dome(b, new Vector3(x, 0f, 0f), new Vector3(0.9f, 0.7f, 0.6f), 2, 6, i % 2 == 0 ? Foam : WaterLight, i * 23f);
            }
        });
        return renderer;
    }

    // A grid of quads, rippled in depth, darker in the middle columns and lighter at the edges and the foot.
    private static void Sheet(MeshBuilder b, float width, float height, int seed)
    {
        int cols = Math.Max(2, (int)MathF.Ceiling(width / 1.5f));
        int rows = Math.Max(2, (int)MathF.Ceiling(height / 2f));
        var rng = new Random(seed);
        var depth = new float[(cols + 1) * (rows + 1)];
        for (int i = 0; i < depth.Length; i++)
            depth[i] = (float)rng.NextDouble() * 0.35f - 0.6f;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                Vector3 V(int cc, int rr) => new(-width * 0.5f + cc * width / cols, -rr * height / rows, depth[rr * (cols + 1) + cc]);
                Vector2 U(int cc, int rr) => new(cc / (float)cols, 1f - rr / (float)rows);
                float edge = MathF.Abs((c + 0.5f) / cols - 0.5f) * 2f;
                float foot = (r + 0.5f) / rows;
                var colour = Color.Lerp(WaterDeep, WaterLight, MathF.Min(1f, edge * 0.7f + foot * foot * 0.5f));
                colour = colour with { A = 0.82f };
                int a = b.AddVertex(V(c, r), colour, U(c, r));
                int d = b.AddVertex(V(c + 1, r), colour, U(c + 1, r));
                int e = b.AddVertex(V(c + 1, r + 1), colour, U(c + 1, r + 1));
                int f = b.AddVertex(V(c, r + 1), colour, U(c, r + 1));
                b.AddTriangle(a, d, e);
                b.AddTriangle(a, e, f);
            }
        }
    }

    // White streaks running down: what makes the scrolling water read as falling.
    private static Texture2D CreateStreaks()
    {
        const int w = 32, h = 64;
        var pixels = new byte[w * h * 4];
        var rng = new Random(5);
        var phase = new float[w];
        for (int x = 0; x < w; x++)
            phase[x] = (float)rng.NextDouble();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float v = 0.5f + 0.5f * MathF.Sin((y / (float)h + phase[x]) * MathF.Tau * 2f);
                float streak = v > 0.82f ? 1f : 0.78f + 0.1f * v;
                int i = (y * w + x) * 4;
                byte g = (byte)(255f * streak);
                pixels[i] = g;
                pixels[i + 1] = g;
                pixels[i + 2] = 255;
                pixels[i + 3] = 255;
            }
        }
        return new Texture2D(w, h, pixels) { Name = "WaterStreaks", Wrap = TextureWrap.Repeat };
    }

    /// <summary>A row of sharp ice spikes across a death zone's width; its material flashes when it kills.</summary>
    public static MeshRenderer DeathSpikes(Entity parent, float width, float height, int seed)
    {
        var m = ModelKit.NewMaterial("DeathSpikes");
        var e = new Entity("Spikes", parent);
        return ModelKit.AddMesh(e, m, b =>
        {
            var rng = new Random(seed);
            int count = Math.Max(2, (int)(width / 0.9f));
            for (int i = 0; i < count; i++)
            {
                float x = -width * 0.5f + (i + 0.5f) * width / count;
                float tall = height * (0.6f + 0.4f * (float)rng.NextDouble());
                Shapes.Cone(b, new Vector3(x, -height * 0.5f, (float)rng.NextDouble() * 0.6f - 0.3f), 0.45f, tall, 5,
                    i % 2 == 0 ? SpikeIce : SpikeDark, i * 31f);
            }
            Shapes.Rock(b, new Vector3(0f, -height * 0.5f, 0f), new Vector3(width * 0.55f, 0.5f, 0.9f), 1, 0.2f, seed, Palette.StoneDark);
        });
    }
}
