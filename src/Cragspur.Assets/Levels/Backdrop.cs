/*
 * Builds the scenery behind a level from a zone's look, the level's height range and half width,
 * and a seed. Build writes the static render settings, then makes a root entity and hands it, or a
 * child of it, to private builders for glow, ridges, clouds, ground and snow. Depth runs along
 * positive z, and the heights of ridges, clouds and ground are counted from bottomY. Those three
 * each start a Random from their own multiple of the seed, so a change to the draws of one leaves
 * the layout of the others as it was.
 */
namespace Cragspur.Assets;

/// <summary>
/// What lies behind a level's mountain, in the zone's palette: the graded sky with a glow where the sun stands, three
/// hazy ridges, clouds at several depths, the ground far below with its trees, and snow drifting round the view.
/// Everything here is scenery: no collider, nothing the rope or the hero can touch.
/// </summary>
public static class Backdrop
{
    public const string RootName = "BackgroundScene";
    public const string MountainsName = "BackgroundMountainsWarm";

    /// <summary>
    /// Linear fog starts 60 units from the camera and is full at 420, so a thing 240 away is half
    /// lost in haze.
    /// </summary>
    private const float FogStart = 60f;
    private const float FogEnd = 420f;
    /// <summary>
    /// Counts pairs of outline steps: 11 gives 23 points along the top, 12 high ones with 11 low
    /// ones between them.
    /// </summary>
    private const int RidgePeaks = 11;

    private static readonly Lazy<Texture2D> SharedGlow = new(() => SoftDot.Create(128, 0f));

    /// <summary>Sets the sky, fog and light of the zone and builds its backdrop under a new root.</summary>
    public static Entity Build(ZoneLook look, float bottomY, float topY, float halfWidth, int seed)
    {
        // These settings are static and do not belong to the returned entity, so they outlast it
        // until something overwrites them. The fog and sky values are given again below; change
        // both together.
        RenderSettings.SkyTop = look.SkyTop;
        RenderSettings.SkyHorizon = look.SkyHorizon;
        RenderSettings.Ambient = look.Ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = look.Haze;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;

        var root = new Entity(RootName);
        // The same look again as the scene's settings, which also carry the game's colour grading: the camera takes
        // it into the game's post volume, where a death turns it grey.
        root.Add(new SceneRenderSettings
        {
            fog = true,
            fogMode = FogMode.Linear,
            fogColor = look.Haze,
            linearFogStart = FogStart,
            linearFogEnd = FogEnd,
            ambientMode = AmbientMode.Skybox,
            ambientColourSky = look.Ambient,
            skyTop = look.SkyTop,
            skyHorizon = look.SkyHorizon,
            m_PostProcessingProfileRef = new PostProfile { Name = "Game", Saturation = 1.12f, Contrast = 1.05f, Vignette = true, VignetteIntensity = 0.18f },
        });
        var mountains = new Entity(MountainsName, root);
        BuildSunGlow(mountains);
        BuildRidges(mountains, look, bottomY, halfWidth, seed);
        BuildClouds(mountains, look, bottomY, topY, seed);
        BuildGround(mountains, look, bottomY, halfWidth, seed);
        BuildSnowfall(root);
        return root;
    }

    /// <summary>
    /// Draws a square of side 2, scaled by 70 to 140 units across. NoFog matters this far back: at
    /// a distance of 330, linear fog would hide (330 - 60) / 360 = 75% of the glow.
    /// </summary>
    private static void BuildSunGlow(Entity root)
    {
        var material = new Material { Name = "Sun glow", Unlit = true, Transparent = true, NoFog = true, Texture = SharedGlow.Value, CastShadows = false, ReceiveShadows = false };
        var glow = ModelParts.Part(root, "SunGlow", new Vector3(-70f, 70f, 330f), b =>
        {
            var c = new Color(1f, 0.97f, 0.86f, 0.8f);
            int v0 = b.AddVertex(new Vector3(-1f, -1f, 0f), c, new Vector2(0f, 1f));
            int v1 = b.AddVertex(new Vector3(-1f, 1f, 0f), c, new Vector2(0f, 0f));
            int v2 = b.AddVertex(new Vector3(1f, 1f, 0f), c, new Vector2(1f, 0f));
            int v3 = b.AddVertex(new Vector3(1f, -1f, 0f), c, new Vector2(1f, 1f));
            b.AddTriangle(v0, v1, v2);
            b.AddTriangle(v0, v2, v3);
        }, material);
        glow.Transform.LocalScale = new Vector3(70f);
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        glow.Add(new BackdropParallax { Follow = 1f });
    }

    private static void BuildRidges(Entity root, ZoneLook look, float bottomY, float halfWidth, int seed)
    {
        // Far to near: higher, paler and hazier the further, and slower to drift past.
        var ridges = new (float Z, float Base, float Peak, float Follow, float Width)[]
        {
            (260f, -18f, 70f, 0.9f, 3.2f),
            (170f, -34f, 30f, 0.78f, 2.4f),
            (105f, -48f, 4f, 0.62f, 1.8f),
        };
        for (int i = 0; i < ridges.Length; i++)
        {
            var r = ridges[i];
            // A zone with fewer colours than ridges repeats its last one: with two, the nearest
            // ridge takes the second. The list must hold at least one, or the index is -1.
            var colour = look.Ridges[Math.Min(i, look.Ridges.Length - 1)];
            // A narrow level counts as 60 to each side, so the far ridge is laid out over at least
            // 192 (60 * 3.2) each way. Adding i gives each ridge its own outline.
            var outline = RidgeOutline(Math.Max(halfWidth, 60f) * r.Width, r.Base, r.Peak, seed * 31 + i);
            var ridge = ModelParts.Part(root, "Ridge", new Vector3(0f, bottomY, r.Z), b => Shapes.Extrude(b, outline, 6f, colour, colour * 0.92f, 0.8f));
            var renderer = ridge.GetComponent<MeshRenderer>()!;
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
            ridge.Add(new BackdropParallax { Follow = 0.3f, FollowY = r.Follow });
        }
    }

    /// <summary>
    /// Returns a closed shape: the two foot corners from left to right, then the top from right to
    /// left, so the points run anticlockwise. The foot lies 240 below the base, far under the
    /// ground slab.
    /// </summary>
    private static Vector2[] RidgeOutline(float halfWidth, float baseY, float peakY, int seed)
    {
        var random = new Random(seed);
        var points = new List<Vector2> { new(-halfWidth, baseY - 240f), new(halfWidth, baseY - 240f) };
        for (int i = RidgePeaks * 2; i >= 0; i--)
        {
            // Points are halfWidth / 11 apart and shift by at most halfWidth / 40 each way, so
            // neighbours cannot swap places and the outline does not fold over itself.
            float x = -halfWidth + halfWidth * 2f * i / (RidgePeaks * 2f);
            // Even points take 55 to 100% of the height range and odd ones 10 to 40%. On the far
            // ridge, from -18 to 70, highs fall between 30.4 and 70 and lows between -9.2 and
            // 17.2.
            float y = i % 2 == 0
                ? baseY + (peakY - baseY) * (0.55f + 0.45f * (float)random.NextDouble())
                : baseY + (peakY - baseY) * (0.1f + 0.3f * (float)random.NextDouble());
            points.Add(new Vector2(x + ((float)random.NextDouble() - 0.5f) * halfWidth * 0.05f, y));
        }
        return points.ToArray();
    }

    private static void BuildClouds(Entity root, ZoneLook look, float bottomY, float topY, int seed)
    {
        var random = new Random(seed * 7 + 3);
        float span = topY - bottomY;
        // One cloud for each 45 units of height, rounded down, and at least 4: a span of 300 gives
        // 6. Each sits halfway up its own equal slice, here at 25, 75, 125 and so on, so only
        // depth and sideways place are random.
        int count = Math.Max(4, (int)(span / 45f));
        for (int i = 0; i < count; i++)
        {
            float z = 60f + 140f * (float)random.NextDouble();
            float size = 3f + z * 0.03f;
            var at = new Vector3((float)(random.NextDouble() - 0.5) * 120f, bottomY + span * (i + 0.5f) / count, z);
            // The shape draws from its own Random, so neither the number of lumps nor the moment
            // the callback runs disturbs the places drawn for later clouds.
            int cloudSeed = seed * 100 + i;
            var cloud = ModelParts.Part(root, "Cloud", at, b =>
            {
                var r = new Random(cloudSeed);
                for (int k = 0; k < 5; k++)
                {
                    float x = (k - 2f) * size * 0.5f;
                    // Lumps grow towards the middle, with factors 0.7, 1, 1.3, 1, 0.7, each varied
                    // by up to 10%.
                    float s = size * (k == 2 ? 1.3f : k % 2 == 1 ? 1f : 0.7f) * (0.9f + 0.2f * (float)r.NextDouble());
                    Shapes.Rock(b, new Vector3(x, s * 0.35f, (float)r.NextDouble() * 0.5f), new Vector3(s * 1.1f, s, s), 1, 0.12f, cloudSeed * 10 + k, look.Cloud);
                }
                Shapes.Rock(b, new Vector3(0f, 0f, 0.2f), new Vector3(size * 2.6f, size * 0.45f, size), 1, 0.08f, cloudSeed, look.Cloud * 0.96f);
            });
            var renderer = cloud.GetComponent<MeshRenderer>()!;
            renderer.CastShadows = false;
            cloud.Add(new BackdropParallax { Follow = 0.2f, FollowY = 0.35f * (z / 200f) });
        }
    }

    private static void BuildGround(Entity root, ZoneLook look, float bottomY, float halfWidth, int seed)
    {
        float width = Math.Max(halfWidth * 4f, 260f);
        // The dressing stands at about bottomY - 26, two above the centre of this slab, so its
        // height and theirs must be changed together.
        var ground = ModelParts.Part(root, "Meadow", new Vector3(0f, bottomY - 28f, 40f), b =>
            Shapes.BevelledBox(b, Vector3.Zero, new Vector3(width, 4f, 90f), 1.2f, look.Ground));
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var random = new Random(seed * 13 + 5);
        // Three dressings have a floor of their own and return; any other value goes on to the
        // pine forest below.
        switch (look.Dressing)
        {
            case ZoneDressing.Scrub:
                BuildBadlands(root, bottomY, width, random, seed);
                return;
            case ZoneDressing.Embers:
                BuildLavaField(root, bottomY, width, random, seed);
                return;
            case ZoneDressing.IceSpires:
                BuildIceField(root, bottomY, width, random, seed);
                return;
        }
        for (int i = 0; i < 26; i++)
        {
            float x = (float)(random.NextDouble() - 0.5) * width * 0.8f;
            float z = 12f + (float)random.NextDouble() * 70f;
            // The 26 pines come out as 9 tall, 9 medium and 8 small, each then scaled by 2.2 to
            // 3.2.
            var size = i % 3 == 0 ? PineSize.Tall : i % 3 == 1 ? PineSize.Medium : PineSize.Small;
            var pine = SceneryModels.Pine(root, size, seed * 50 + i, "FarPine");
            pine.Transform.Position = new Vector3(x, bottomY - 26f, z);
            pine.Transform.LocalScale = new Vector3(2.2f + (float)random.NextDouble());
        }
    }

    /// <summary>The sandstone zone's floor: buttes of banded rock with dry scrub between them, in place of the forest.</summary>
    private static void BuildBadlands(Entity root, float bottomY, float width, Random random, int seed)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = (float)(random.NextDouble() - 0.5) * width * 0.85f;
            float z = 30f + (float)random.NextDouble() * 55f;
            float w = 14f + (float)random.NextDouble() * 16f;
            var butte = SandScenery.Butte(root, w, w * (0.5f + 0.5f * (float)random.NextDouble()), seed * 40 + i, "FarButte");
            butte.Transform.Position = new Vector3(x, bottomY - 26.5f, z);
            butte.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        // Goes on with the same Random, so a change in the number of buttes, or in the draws for
        // each, also moves the scrub.
        for (int i = 0; i < 22; i++)
        {
            float x = (float)(random.NextDouble() - 0.5) * width * 0.8f;
            float z = 8f + (float)random.NextDouble() * 60f;
            var scrub = SandScenery.Scrub(root, 2.4f + 1.6f * (float)random.NextDouble(), seed * 50 + i, "FarScrub");
            scrub.Transform.Position = new Vector3(x, bottomY - 26f, z);
        }
    }

    /// <summary>The volcano's floor: heaps of basalt with vents of glowing lava between them.</summary>
    private static void BuildLavaField(Entity root, float bottomY, float width, Random random, int seed)
    {
        for (int i = 0; i < 14; i++)
        {
            float x = (float)(random.NextDouble() - 0.5) * width * 0.85f;
            float z = 14f + (float)random.NextDouble() * 66f;
            var heap = FloorScenery.BasaltHeap(root, 6f + 8f * (float)random.NextDouble(), seed * 40 + i, "FarBasalt");
            heap.Transform.Position = new Vector3(x, bottomY - 26f, z);
            heap.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        // Vents can stand a little nearer than the heaps: z runs from 10 to 70 here, from 14 to 80
        // above.
        for (int i = 0; i < 8; i++)
        {
            float x = (float)(random.NextDouble() - 0.5) * width * 0.8f;
            float z = 10f + (float)random.NextDouble() * 60f;
            var vent = FloorScenery.Vent(root, 5f + 4f * (float)random.NextDouble(), seed * 50 + i, "FarVent");
            vent.Transform.Position = new Vector3(x, bottomY - 26f, z);
            vent.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    /// <summary>The frozen zone's floor: spires of ice standing in the snow.</summary>
    private static void BuildIceField(Entity root, float bottomY, float width, Random random, int seed)
    {
        for (int i = 0; i < 18; i++)
        {
            // Spires spread over 85% of the slab's width; at the least width of 260 that is 110.5
            // to either side.
            float x = (float)(random.NextDouble() - 0.5) * width * 0.85f;
            float z = 12f + (float)random.NextDouble() * 70f;
            var spire = FloorScenery.IceSpire(root, 8f + 14f * (float)random.NextDouble(), seed * 40 + i, "FarSpire");
            spire.Transform.Position = new Vector3(x, bottomY - 26f, z);
            spire.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    /// <summary>
    /// Snow hangs from the root, not from the mountains entity, and has the same Follow of 1 as the
    /// sun glow, so the flakes keep with the view instead of staying at one spot in the level.
    /// </summary>
    private static void BuildSnowfall(Entity root)
    {
        var look = new SnowfallLook(new Vector3(0f, 40f, 8f), new Vector3(70f, 0.5f, 40f), new FloatRange(14f, 20f),
            new FloatRange(1.2f, 2.4f), new FloatRange(0.12f, 0.3f), Rate: 26f, MaxFlakes: 700, Drift: 0.6f);
        var snow = Snowfall.Build(root, look, SoftDot.Shared);
        snow.Entity.Add(new BackdropParallax { Follow = 1f });
    }
}
