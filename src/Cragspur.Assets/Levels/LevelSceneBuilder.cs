namespace Cragspur.Assets;

/// <summary>
/// Turns a level file into its scene. The roots come in this order: the essentials (level manager, light, intro and
/// UI cameras), the game camera, the backdrop, the mountain (whose meshes are built as it comes alive), the hazards,
/// the pickups, the flag and its limit box (inactive), the helicopter's rig, the hero and the bounds. Names are those the game and its tools look
/// up: "Mountain", "Hazards", "Pickups", "SceneEssentials/UICamera", "BackgroundScene", and the mountain's layers
/// "LayerBack_RockBackWall", "LayerMid_SnowSurface" and "LayerFront_RockBlockages".
/// </summary>
public static class LevelSceneBuilder
{
    public const string EssentialsName = "SceneEssentials";
    public const string UICameraName = "UICamera";
    public const string IntroCameraName = "IntroCamera";
    public const string MountainName = "Mountain";
    public const string HazardsName = "Hazards";
    public const string PickupsName = "Pickups";
    public const string DressingName = "Dressing";
    public const string BackLayerName = "LayerBack_RockBackWall";
    public const string SnowLayerName = "LayerMid_SnowSurface";
    public const string FrontLayerName = "LayerFront_RockBlockages";
    public const string HardIceLayerName = "LayerMid_SnowSurfaceHardIce";
    public const string RigName = "HelicopterRig";
    public const string BoundsName = "OutOfBounds";

    /// <summary>The templates the scene takes from elsewhere: the hero and the game camera.</summary>
    public const string HeroTemplatePath = "Hero/Player";
    public const string CameraTemplatePath = "Hero/GameCamera";

    /// <summary>How near the hero's body must come to a pickup point to take it.</summary>
    private const float PickupRadius = 2.2f;

    private const float IntroFieldOfView = 58f;
    private const float UICameraDepth = 10f;
    private const float IntroCameraDepth = 1f;

    /// <summary>Where the game camera rests from what it looks at, at 9:16.</summary>
    private static readonly Vector3 CameraOffset = new(0f, 7f, -39f);

    /// <summary>Where the intro camera starts, from where the game camera rests: low, left and far back.</summary>
    private static readonly Vector3 IntroCameraFrom = new(-16f, -14f, -52f);

    /// <summary>Where the helicopter's rig stands from the hero's seat, so the hero sits at the start point.</summary>
    private static readonly Vector3 SeatFromRig = new(0.7f, 1.75f, -2.1f);

    public static LevelManager Build(LevelFile level)
    {
        var look = ZoneLook.Of(level.zone);
        var start = new Vector3(level.start[0], level.start[1], 0f);
        var b = level.bounds;

        var essentials = new Entity(EssentialsName);
        var levelManager = BuildEssentials(essentials, start, look);

        var camera = Resources.LoadTemplate(CameraTemplatePath);
        if (camera is null)
            Log.Error("Level " + level.id + " has no game camera: the template " + CameraTemplatePath + " is missing");
        else
            HideEditorOnly(camera.Instantiate());

        Backdrop.Build(look, b[1], b[3], (b[2] - b[0]) * 0.5f, LevelSeed(level));

        // The mountain's meshes are detailed on threads of their own while the rest of the level is built here; they
        // are finished before the scene is handed back, so nothing comes alive before them.
        var (mountain, meshes) = LevelMountainBuilder.Build(level);
        Transform heliPosition, focus;
        IntroSequence introSequence;
        try
        {
            var hazards = new Entity(HazardsName);
            LevelCollapseBuilder.Build(level, hazards, levelManager);
            LevelBoulderBuilder.Build(level, hazards);
            LevelCreatureBuilder.Build(level, hazards);
            LevelHazardsBuilder.Build(hazards, level);
            BuildPickups(level);
            if (Array.Exists(level.objects, o => o.kind == "Flag"))
                LevelLimitBoxBuilder.Build(LevelFlagBuilder.Build(level), levelManager);
            LevelTutorialBuilder.Build(level);

            var rig = new Entity(RigName);
            rig.Transform.Position = start - SeatFromRig;
            var intro = new Entity("IntroSequence", rig);
            var introCamera = essentials.FindChild(IntroCameraName)!.GetComponent<Camera>()!;
            introSequence = intro.Add(new IntroSequence
            {
                m_IntroCamera = introCamera,
                m_CameraPosOverTime = Curve.Polyline((0f, 0f), (0.25f, 0.12f), (0.7f, 0.75f), (1f, 1f)),
            });
            heliPosition = new Entity("HelicopterPosition", rig).Transform;
            focus = new Entity("CameraInitialPlayerFocusPos", rig).Transform;
            focus.Position = start;

            var hero = Resources.LoadTemplate(HeroTemplatePath);
            if (hero is null)
                Log.Error("Level " + level.id + " has no hero: the template " + HeroTemplatePath + " is missing");
            else
                hero.Instantiate(start, Quaternion.Identity);

            var bounds = new Entity(BoundsName) { Layer = LevelLayers.TriggerVolume };
            bounds.Transform.Position = new Vector3((b[0] + b[2]) * 0.5f, (b[1] + b[3]) * 0.5f, 0f);
            bounds.Add(new Body2D { Type = BodyType2D.Static });
            bounds.Add(new BoxCollider2D { Size = new Vector2(b[2] - b[0], b[3] - b[1]), IsTrigger = true });
            bounds.Add(new OutOfBoundsCheck());
        }
        finally
        {
            LevelMountainBuilder.Finish(level, meshes);
        }

        levelManager.m_TemplateHelicopter = Resources.LoadTemplate(LevelTemplates.LevelHelicopterPath);
        levelManager.m_HelicopterPosition = heliPosition;
        levelManager.m_CameraInitialPlayerFocusPos = focus;
        levelManager.m_IntroSequence = introSequence;
        Log.Info("Level " + level.id + " built: " + mountain.Transform.ChildCount + " mountain parts");
        return levelManager;
    }

    private static LevelManager BuildEssentials(Entity essentials, Vector3 start, ZoneLook look)
    {
        var managerObject = new Entity("LevelManager", essentials);
        var timer = managerObject.Add(new GameTimer());
        var levelManager = managerObject.Add(new LevelManager { m_GameTimer = timer });

        var sun = new Entity("Sun", essentials);
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.55f, -0.6f, 0.6f)), Vector3.UnitY);
        sun.Add(new Sun { Color = look.SunColour, Intensity = 1.05f, Shadows = true });

        var gameCameraAt = start + CameraOffset;
        var intro = new Entity(IntroCameraName, essentials);
        intro.Transform.Position = gameCameraAt + IntroCameraFrom;
        intro.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(start + new Vector3(0f, 4f, 0f) - intro.Transform.Position), Vector3.UnitY);
        intro.Add(new Camera
        {
            FieldOfView = IntroFieldOfView,
            NearClip = 0.5f,
            FarClip = 600f,
            Depth = IntroCameraDepth,
            CullingMask = LayerMask.Everything.Without(LevelLayers.EditorOnly).Without(RenderLayers.UI),
        });

        var ui = new Entity(UICameraName, essentials) { Layer = RenderLayers.UI };
        ui.Add(new Camera
        {
            Orthographic = true,
            ClearMode = ClearMode.Nothing,
            CullingMask = LayerMask.Of(RenderLayers.UI),
            Depth = UICameraDepth,
            PostProcessing = false,
        });
        return levelManager;
    }

    // The hero's renderers move to the editor-only layer while the seated figure stands in for him.
    private static void HideEditorOnly(Entity cameraRoot)
    {
        foreach (var c in cameraRoot.GetComponentsInChildren<Camera>(true))
            c.CullingMask = c.CullingMask.Without(LevelLayers.EditorOnly);
    }

    /// <summary>
    /// The pickup points under "Pickups", in the order of their labels (P_1, P_2, P_3), which is the order of the
    /// level's pickup ids and of its save slots; the root counts them. Each point is a trigger for the hero's body with
    /// a gold star of its own (hidden once something is placed on it), a glow while it can be taken, and the star
    /// that pops when it is.
    /// </summary>
    private static void BuildPickups(LevelFile level)
    {
        var root = new Entity(PickupsName);
        root.Add(new PickupManager());
        var points = level.objects.Where(o => o.kind == "Pickup").OrderBy(o => o.name, StringComparer.Ordinal);
        foreach (var o in points)
        {
            var point = new Entity(o.name, root) { Layer = LevelLayers.TriggerVolume };
            point.Transform.Position = new Vector3(o.at[0], o.at[1], o.z);
            point.Add(new Body2D { Type = BodyType2D.Static });
            point.Add(new CircleCollider2D { Radius = PickupRadius, Offset = new Vector2(0f, PickupRadius * 0.5f), IsTrigger = true });
            var visual = RescueProps.PointStar(point, "PickupVisual");
            point.Add(new PickupLinear
            {
                m_LinearPickupType = Enum.TryParse<LinearPickupType>(o.name, out var label) ? label : LinearPickupType.NotSet,
                m_PickupObjectRenderer = visual.GetComponent<Renderer>(),
                m_ParticlesGlow = RescueProps.Glow(point),
                m_ParticlesCollectPickup = RescueProps.StarPop(point),
                m_ParticlesCollectVIP = RescueProps.VipSparkles(point),
            });
        }
    }

    /// <summary>A seed for the backdrop from the level's id, so each level's sky has its own clouds.</summary>
    private static int LevelSeed(LevelFile level)
    {
        int seed = 17;
        foreach (char c in level.id)
            seed = seed * 31 + c;
        return seed & 0x7fff;
    }
}
