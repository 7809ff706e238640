namespace Cragspur.Assets;

/// <summary>
/// The far floors of the volcano and the frozen zone, in place of the forest: heaps of basalt with glowing vents
/// between them, and spires of ice.
/// </summary>
public static class FloorScenery
{
    private static readonly Color Basalt = Color.Hex("#3b2a36");
    private static readonly Color BasaltLit = Color.Hex("#5a4050");
    private static readonly Color Ember = Color.Hex("#ff7a2a");
    private static readonly Color EmberCore = Color.Hex("#ffc35a");
    private static readonly Color Ice = Color.Hex("#bfe8f2");
    private static readonly Color IceDeep = Color.Hex("#7fc4dc");
    private static readonly Color IceSnow = Color.Hex("#f2fbff");

    /// <summary>A heap of basalt blocks, its foot on the origin, about <paramref name="size"/> across.</summary>
    public static Entity BasaltHeap(Entity? parent, float size, int seed, string name = "BasaltHeap")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            int blocks = 3 + random.Next(3);
            for (int i = 0; i < blocks; i++)
            {
                float s = size * (0.35f + 0.3f * (float)random.NextDouble());
                var at = new Vector3((float)(random.NextDouble() - 0.5) * size * 0.8f, s * 0.4f, (float)(random.NextDouble() - 0.5) * size * 0.4f);
                Shapes.Rock(b, at, new Vector3(s, s * 0.8f, s * 0.9f), 1, 0.18f, seed * 7 + i, i % 2 == 0 ? Basalt : BasaltLit);
            }
        });
        return e;
    }

    /// <summary>A vent of glowing lava in the ground, its foot on the origin, about <paramref name="size"/> across.</summary>
    public static Entity Vent(Entity? parent, float size, int seed, string name = "Vent")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            Shapes.Rock(b, new Vector3(0f, size * 0.08f, 0f), new Vector3(size, size * 0.16f, size * 0.7f), 1, 0.2f, seed, Ember);
            Shapes.Rock(b, new Vector3(0f, size * 0.14f, 0f), new Vector3(size * 0.5f, size * 0.1f, size * 0.35f), 1, 0.2f, seed + 1, EmberCore);
            Shapes.Rock(b, new Vector3(-size * 0.55f, size * 0.12f, 0f), new Vector3(size * 0.4f, size * 0.3f, size * 0.5f), 1, 0.2f, seed + 2, Basalt);
            Shapes.Rock(b, new Vector3(size * 0.55f, size * 0.1f, 0.1f), new Vector3(size * 0.35f, size * 0.25f, size * 0.45f), 1, 0.2f, seed + 3, Basalt);
        });
        return e;
    }

    /// <summary>A spire of ice, its foot on the origin, <paramref name="height"/> tall: a tall shard with smaller ones at its foot.</summary>
    public static Entity IceSpire(Entity? parent, float height, int seed, string name = "IceSpire")
    {
        var e = new Entity(name, parent);
        ModelKit.AddMesh(e, ModelKit.NewMaterial(name), b =>
        {
            var random = new Random(seed);
            float r = height * 0.18f;
            Shapes.Cone(b, Vector3.Zero, r, height, 5, Ice, (float)random.NextDouble() * 70f);
            for (int i = 0; i < 3; i++)
            {
                float a = i * 2.1f + (float)random.NextDouble();
                float h = height * (0.25f + 0.2f * (float)random.NextDouble());
                var at = new Vector3(MathF.Cos(a) * r * 1.3f, 0f, MathF.Sin(a) * r * 0.8f);
                Shapes.Cone(b, at, h * 0.22f, h, 4, i == 1 ? IceDeep : Ice, a * 40f);
            }
            Shapes.Rock(b, new Vector3(0f, r * 0.15f, 0f), new Vector3(r * 3f, r * 0.4f, r * 1.8f), 1, 0.15f, seed * 3, IceSnow);
        });
        return e;
    }
}
