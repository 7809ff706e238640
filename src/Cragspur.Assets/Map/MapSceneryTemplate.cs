using Cragspur.Assets.Tables;

namespace Cragspur.Assets;

/// <summary>
/// The world map as the map screen makes it: a scroll view whose content holds the sky's clouds and the map world,
/// a frame tilted back so that its ground runs up the screen and away. The zones stand on that ground in the zone
/// table's order, each tilted up again to face the player, with one marker for each level position of the zone, a
/// helicopter point, a summit flag and clouds; the zone manager and the helicopter's anchor share the frame.
/// </summary>
public static class MapSceneryTemplate
{
    public const string Path = "UI/Map/MapScroll";
    public const string HelicopterPath = "UI/Map/Helicopter";
    public const string CelebrationPath = "UI/Map/UnlockCelebration";

    /// <summary>Room is left below the first zone and above the last, so an open zone can be brought to the middle.</summary>
    public static readonly Vector2 ContentSize = new(1100f, 5500f);

    /// <summary>How far the ground leans back from the screen.</summary>
    public const float GroundTilt = 45f;

    /// <summary>How far each island leans back, seen a little from above.</summary>
    public const float IslandTilt = 18f;

    /// <summary>The map world's origin, half way up the content, so the ground's depth stays near the screen.</summary>
    public const float WorldMiddle = 2825f;

    public const float HelicopterScale = 9f;

    /// <summary>
    /// A zone's own point, which the map pans to and the goal panel hangs from, lies this far above its ground, among
    /// the markers, so that an open zone shows its path between the top bar and the card.
    /// </summary>
    public const float ZoneOriginHeight = 150f;

    private static readonly Vector3 Ground = new(0f, -ZoneOriginHeight, 0f);
    private const float MarkerLift = 55f;

    /// <summary>How far below a zone's place its sky's bottom edge lies.</summary>
    private const float SkyDrop = 300f;

    /// <summary>Each zone's place in the content (x from its middle, y from its bottom), in the zone table's order.</summary>
    private static readonly Vector2[] ZonePlaces =
    [
        new(-90f, 900f), new(150f, 1550f), new(-150f, 2200f), new(140f, 2850f), new(-120f, 3500f), new(-110f, 4750f), new(160f, 4150f),
    ];

    /// <summary>Sky clouds: place in the content and size.</summary>
    private static readonly (Vector2 At, float Scale)[] SkyClouds =
    [
        (new(-360f, 1090f), 0.8f), (new(360f, 1750f), 1f), (new(-380f, 2380f), 0.7f), (new(330f, 3030f), 0.9f),
        (new(-330f, 3680f), 1f), (new(380f, 4310f), 0.8f), (new(300f, 600f), 0.6f), (new(-300f, 4850f), 0.7f),
        (new(-280f, 300f), 0.9f), (new(320f, 5250f), 0.8f),
    ];

    /// <summary>Zig-zag of the markers up the peak's face, in degrees from straight ahead.</summary>
    private static readonly float[] MarkerTurns = [-34f, 24f, -22f, 30f, -12f, 14f, -26f, 8f];

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(Path, Build);
        runtime.Resources.RegisterTemplate(HelicopterPath, BuildHelicopter);
        runtime.Resources.RegisterTemplate(CelebrationPath, BuildCelebration);
    }

    public static Entity Build()
    {
        var root = new Entity("MapScroll");
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.Fill();
        var viewportRect = new Entity("Viewport", root).AddComponent<RectTransform>();
        viewportRect.Fill();
        // Its hits are the map's touches, off until the main menu is ready.
        viewportRect.Entity.Add(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = false });
        viewportRect.Entity.Add(new RectMask());
        var content = new Entity("Content", viewportRect.Entity).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0.5f, 0f);
        content.AnchorMax = new Vector2(0.5f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = ContentSize;
        var scroll = root.Add(new ScrollView
        {
            Content = content,
            Viewport = viewportRect,
            MovementType = MovementType.Elastic,
            DecelerationRate = 0.08f,
        });
        var window = new Entity("FocusWindow", root).AddComponent<RectTransform>();
        window.Fill(0f, 250f, 0f, 170f);
        BuildZoneSkies(content.Entity);
        foreach (var (at, scale) in SkyClouds)
        {
            var cloud = Art.Picture(content.Entity, "Cloud", MapClouds.Svg(), MapClouds.CloudSize * scale);
            cloud.RectTransform.Pin(Anchor.Bottom, at);
            cloud.Color = Color.White.WithAlpha(0.85f);
        }
        BuildWorld(content.Entity);
        root.Add(new ScrollRectMover
        {
            m_ScrollRect = scroll,
            m_MaskTransform = window,
            m_MovementTransitionSpeed = Curve.EaseInOut(0f, 0f, 1f, 1f),
        });
        return root;
    }

    /// <summary>Behind each island, the zone's own sky, so that zones are told apart as the map scrolls.</summary>
    private static void BuildZoneSkies(Entity content)
    {
        for (int i = 0; i < IslandStyle.Zones.Count; i++)
        {
            if (MapSkies.Svg(IslandStyle.Zones[i]) is not { } svg)
                continue;
            var sky = Art.Picture(content, "Sky_" + IslandStyle.Zones[i].ZoneId, svg, MapSkies.Size);
            sky.RectTransform.Pin(Anchor.Bottom, new Vector2(ZonePlaces[i].X * 0.4f, ZonePlaces[i].Y - SkyDrop));
        }
    }

    private static void BuildWorld(Entity content)
    {
        var world = new Entity("MapWorld", content);
        world.Transform.LocalPosition = new Vector3(0f, WorldMiddle, 0f);
        world.Transform.LocalEulerAngles = new Vector3(-GroundTilt, 0f, 0f);
        float sin = MathF.Sin(GroundTilt * MathUtil.Deg2Rad);
        var levels = GameConfigLoader.Read<LevelConfig>("levels.json");
        var available = ModelKit.NewMaterial("MapPeakAvailable");
        var locked = ModelKit.NewMaterial("MapPeakLocked");
        locked.Tint = new Color(0.6f, 0.64f, 0.8f);
        var unavailable = ModelKit.NewMaterial("MapPeakUnavailable");
        unavailable.Tint = new Color(0.46f, 0.5f, 0.64f);
        var flagMaterial = ModelKit.NewMaterial("MapFlag");
        var cloudMaterial = ModelKit.NewMaterial("MapCloud");
        var zones = new List<MapZone>();
        for (int i = 0; i < IslandStyle.Zones.Count; i++)
        {
            var style = IslandStyle.Zones[i];
            var place = ZonePlaces[i];
            var ground = new Vector3(place.X, 0f, (place.Y - WorldMiddle) / sin);
            zones.Add(BuildZone(world, style, ground, levels, available, flagMaterial, cloudMaterial));
        }
        var anchor = new Entity("HelicopterPosition", world);
        var start = new Entity("HelicopterDefaultPosition", world);
        start.Transform.LocalPosition = new Vector3(-720f, 260f, (ZonePlaces[0].Y - WorldMiddle) / sin);
        var manager = new Entity("MapZoneManager", world);
        manager.Add(new MapZoneManager
        {
            m_MapZones = zones.ToArray(),
            m_MaterialPeakAvailable = available,
            m_MaterialPeakLocked = locked,
            m_MaterialPeakUnavailable = unavailable,
            m_TemplateParticleSystemUnlockCelebration = Resources.LoadTemplate(CelebrationPath),
            m_HelicopterPosition = anchor.Transform,
            m_HelicopterDefaultPosition = start.Transform,
            m_TemplateHelicopter = Resources.LoadTemplate(HelicopterPath),
        });
    }

    private static MapZone BuildZone(Entity world, IslandStyle style, Vector3 ground, LevelConfig levels, Material material,
        Material flagMaterial, Material cloudMaterial)
    {
        var e = new Entity("Zone_" + style.ZoneId, world);
        e.Transform.LocalPosition = ground;
        e.Transform.LocalEulerAngles = new Vector3(GroundTilt - IslandTilt, 0f, 0f);
        var b = new MeshBuilder();
        using (b.Part(Ground))
            MapIsland.Build(b, style);
        var filter = e.Add(new MeshFilter());
        filter.SetMesh(b.ToMesh("Island_" + style.ZoneId), owns: true);
        e.Add(new MeshRenderer { SharedMaterial = material });

        var hit = new Entity("Hit", e).AddComponent<RectTransform>();
        hit.SizeDelta = new Vector2(600f, 660f);
        hit.Pin(Anchor.Center, 0f, 130f - ZoneOriginHeight);
        hit.Entity.Add(new Image { Color = Color.White.WithAlpha(0f) });

        var flag = new Entity("SummitFlag", e);
        var summit = MapIsland.FrontOfPeak(style, 1f, 0f) + Ground;
        ModelKit.AddMesh(flag, flagMaterial, mb => Shapes.Flag(mb, summit - new Vector3(0f, 6f, 0f), 60f, new Vector2(44f, 28f), Palette.Trunk, Theme.Orange, 3));

        var puffs = new Entity("Clouds_" + style.ZoneId, e);
        ModelKit.AddMesh(puffs, cloudMaterial, mb =>
        {
            MapClouds.Puff(mb, new Vector3(-250f, style.PeakHeight * 0.42f, -90f) + Ground, 120f, style.Seed);
            MapClouds.Puff(mb, new Vector3(265f, style.PeakHeight * 0.7f, 40f) + Ground, 100f, style.Seed + 1);
        });

        var point = new Entity("HelicopterPoint", e);
        point.Transform.LocalPosition = new Vector3(215f, 205f, -70f) + Ground;
        point.Transform.LocalEulerAngles = new Vector3(0f, 160f, 0f);

        // A level at place 0 takes the zone's last marker, one beyond those of the numbered places.
        var zoneLevels = levels.levels.Where(l => l.zoneId == style.ZoneId).ToList();
        int count = zoneLevels.Select(l => l.index).DefaultIfEmpty(0).Max() + (zoneLevels.Any(l => l.index == 0) ? 1 : 0);
        var markers = new LevelMarker[count];
        for (int i = 0; i < count; i++)
            markers[i] = BuildMarker(e, style, i, count);
        return e.Add(new MapZone
        {
            m_zoneId = style.ZoneId,
            m_EnviroType = style.Enviro,
            m_LevelMarkers = markers,
            m_HelicopterPoint = point.Transform,
            m_MountainObjects = flag,
            m_MoutainAttach = puffs,
        });
    }

    private static LevelMarker BuildMarker(Entity zone, IslandStyle style, int i, int count)
    {
        float share = count <= 1 ? 0.2f : 0.05f + 0.66f * i / (count - 1);
        var at = MapIsland.FrontOfPeak(style, share, MarkerTurns[i % MarkerTurns.Length]);
        var e = new Entity("Marker" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), zone);
        e.Transform.LocalPosition = at + Ground - new Vector3(0f, 0f, MarkerLift);
        var mesh = new Entity("MarkerMesh", e);
        var renderer = ModelKit.AddMesh(mesh, ModelKit.NewMaterial("MapMarker"), mb => Shapes.Prism(mb, Vector3.Zero, 18f, 6f, 10, Theme.White, Theme.CardLip));
        var line = e.Add(new LineRenderer
        {
            UseWorldSpace = false,
            RoundCaps = true,
            EdgeColor = Theme.Navy.WithAlpha(0.35f),
            EdgeFraction = 0.22f,
        });
        return e.Add(new LevelMarker { m_LineToPreMarker = line, m_LevelMakerMesh = renderer });
    }

    /// <summary>The helicopter marker: the player's helicopter at the map's scale under a turning anchor.</summary>
    private static Entity BuildHelicopter()
    {
        var root = new Entity("MapHelicopter");
        var anchor = new Entity("MeshAnchor", root);
        anchor.Transform.LocalScale = new Vector3(HelicopterScale);
        root.Add(new HelicopterDisplay { m_meshAnchor = anchor.Transform });
        return root;
    }

    private static Entity BuildCelebration()
    {
        var e = new Entity("UnlockCelebration");
        e.Add(new ParticleEmitter
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 1f,
            Lifetime = new FloatRange(0.6f, 1.1f),
            Speed = new FloatRange(120f, 220f),
            Size = new FloatRange(10f, 18f),
            RatePerSecond = 0f,
            StartColor = Theme.Gold,
            GravityModifier = 0f,
        });
        return e;
    }
}
