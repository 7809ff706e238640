namespace Cragspur.Assets;

/// <summary>
/// The sandstone zone's dressing: dry scrub on its ledges in place of pines and grass, and far below, buttes of
/// banded rock in place of the forest.
/// </summary>
public static class SandScenery
{
    private static readonly Color Sage = Color.Hex("#9c9a5a");
    private static readonly Color SageDry = Color.Hex("#b8a466");
    private static readonly Color Twig = Color.Hex("#6e5238");
    private static readonly Color[] Bands = [Color.Hex("#e2a26a"), Color.Hex("#c97d4c"), Color.Hex("#f0c08a"), Color.Hex("#b56a42")];

    /// <summary>A dry bush of scrub, its foot on the origin, about <paramref name="size"/> across: a few dusty clumps on bare twigs.</summary>
    public static Entity Scrub(Entity? parent, float size, int seed, string name = "Scrub")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            int twigs = 4 + random.Next(3);
            for (int i = 0; i < twigs; i++)
            {
                float lean = (-55f + 110f * i / (twigs - 1) + (float)(random.NextDouble() * 14 - 7)) * MathUtil.Deg2Rad;
                float length = size * (0.45f + 0.3f * (float)random.NextDouble());
                var tip = new Vector3(MathF.Sin(lean) * length, MathF.Cos(lean) * length * 0.8f, (float)(random.NextDouble() - 0.5) * size * 0.3f);
                Shapes.Cylinder(b, Vector3.Zero, tip, size * 0.04f, size * 0.015f, 4, Twig, 40f * i);
                if (i % 2 == 0 || random.NextDouble() < 0.4)
                {
                    float r = size * (0.16f + 0.1f * (float)random.NextDouble());
                    Shapes.Rock(b, tip, new Vector3(r * 2f, r * 1.4f, r * 1.7f), 1, 0.25f, seed * 11 + i, i % 3 == 0 ? SageDry : Sage);
                }
            }
            Shapes.Rock(b, new Vector3(0f, size * 0.12f, 0f), new Vector3(size * 0.55f, size * 0.3f, size * 0.45f), 1, 0.2f, seed * 3, Sage * 0.9f);
        });
        return e;
    }

    /// <summary>
    /// A flat-topped butte of banded sandstone, its foot on the origin, <paramref name="width"/> across and
    /// <paramref name="height"/> tall: slabs that narrow upwards, each band its own shade.
    /// </summary>
    public static Entity Butte(Entity? parent, float width, float height, int seed, string name = "Butte")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            int bands = 4 + random.Next(3);
            float y = 0f;
            float w = width;
            for (int i = 0; i < bands; i++)
            {
                float h = height / bands * (0.8f + 0.4f * (float)random.NextDouble());
                var colour = Bands[(i + seed) % Bands.Length];
                Shapes.Rock(b, new Vector3((float)(random.NextDouble() - 0.5) * width * 0.05f, y + h * 0.5f, 0f), new Vector3(w, h * 1.05f, w * 0.7f), 1, 0.06f, seed * 17 + i, colour);
                y += h;
                w *= 0.9f - 0.08f * (float)random.NextDouble();
            }
            // A cap of harder rock overhangs the top band a little.
            Shapes.Rock(b, new Vector3(0f, y + height * 0.03f, 0f), new Vector3(w * 1.12f, height * 0.08f, w * 0.8f), 1, 0.08f, seed * 5, Bands[3] * 0.9f);
        });
        return e;
    }
}
