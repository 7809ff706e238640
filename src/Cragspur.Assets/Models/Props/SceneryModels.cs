namespace Cragspur.Assets;

/// <summary>How tall a pine grows.</summary>
public enum PineSize
{
    Small,
    Medium,
    Tall,
}

/// <summary>Ledge dressing: pines with snow on their tiers, grass tufts, stones and snow caps, varied by seed.</summary>
public static class SceneryModels
{
    /// <summary>A pine, its trunk on the origin: about 2.5, 4.5 or 7 units tall.</summary>
    public static Entity Pine(Entity? parent, PineSize size, int seed, string name = "Pine")
    {
        var (height, radius, tiers) = size switch
        {
            PineSize.Small => (2.5f, 0.85f, 2),
            PineSize.Medium => (4.5f, 1.3f, 3),
            _ => (7f, 1.7f, 4),
        };
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            Shapes.PineTree(b, Vector3.Zero, height, radius, tiers, Palette.Trunk, Palette.Pine, seed);
            // A dusting of snow on the top tier's point.
            float tip = height * 0.78f;
            Shapes.Cone(b, new Vector3(0f, tip, 0f), radius * 0.3f, height - tip + 0.02f, 7, Palette.Snow, seed * 37f);
        });
        return e;
    }

    /// <summary>A tuft of grass blades fanning out from the origin, about half a unit tall.</summary>
    public static Entity Tuft(Entity? parent, int seed, string name = "Tuft")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            int blades = 5 + random.Next(3);
            for (int i = 0; i < blades; i++)
            {
                float lean = -40f + 80f * i / (blades - 1) + (float)(random.NextDouble() * 10 - 5);
                float height = 0.35f + 0.25f * (float)random.NextDouble();
                var tip = new Vector3(MathF.Sin(lean * MathUtil.Deg2Rad) * height, MathF.Cos(lean * MathUtil.Deg2Rad) * height, (float)(random.NextDouble() - 0.5) * 0.2f);
                var shade = i % 2 == 0 ? Palette.Grass : Palette.Grass * 0.82f;
                Shapes.Cylinder(b, new Vector3((i - blades / 2f) * 0.04f, 0f, 0f), tip, 0.05f, 0f, 3, shade, 30f * i);
            }
        });
        return e;
    }

    /// <summary>A stone about <paramref name="size"/> across, resting on the origin.</summary>
    public static Entity Stone(Entity? parent, float size, int seed, string name = "Stone")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            float h = size * (0.55f + 0.25f * (float)random.NextDouble());
            Shapes.Rock(b, new Vector3(0f, h * 0.45f, 0f), new Vector3(size, h, size * 0.8f), 1, 0.22f, seed, random.Next(2) == 0 ? Palette.Stone : Palette.StoneDark);
        });
        return e;
    }

    /// <summary>
    /// A cap of snow <paramref name="width"/> long for the top of a ledge: a soft lumpy slab, its underside at the
    /// origin, with a few drips hanging over the front edge.
    /// </summary>
    public static Entity SnowCap(Entity? parent, float width, int seed, string name = "SnowCap")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            int lumps = Math.Max(2, (int)MathF.Ceiling(width / 1.4f));
            for (int i = 0; i < lumps; i++)
            {
                float x = -width * 0.5f + width * (i + 0.5f) / lumps;
                float w = width / lumps * 1.5f;
                float h = 0.45f + 0.25f * (float)random.NextDouble();
                Shapes.Rock(b, new Vector3(x, h * 0.3f, 0f), new Vector3(w, h, 1.8f), 1, 0.12f, seed * 7 + i, i % 2 == 0 ? Palette.Snow : Palette.SnowShade);
            }
            int drips = 1 + random.Next(3);
            for (int i = 0; i < drips; i++)
            {
                float x = -width * 0.4f + width * 0.8f * (float)random.NextDouble();
                Shapes.Cylinder(b, new Vector3(x, 0.05f, -0.75f), new Vector3(x, -0.35f - 0.3f * (float)random.NextDouble(), -0.8f), 0.12f, 0f, 5, Palette.Snow);
            }
        });
        return e;
    }
}
