namespace Cragspur.Game;

/// <summary>The manager's part in a climb: starting and spending the equipped gadgets, the vetoes, the death push and cleaning up.</summary>
public sealed partial class P_GadgetManager
{
    /// <summary>The deaths an equipped zorb ball turns away.</summary>
    private static readonly CauseOfDeath[] ZorbCauses =
    [
        CauseOfDeath.HitSurfaceHard, CauseOfDeath.HitSurfaceHardWhenDazed, CauseOfDeath.Crushed,
        CauseOfDeath.HitHardByObject, CauseOfDeath.Avalanche, CauseOfDeath.Exploded,
    ];

    /// <summary>The deaths a running thruster flight turns away.</summary>
    private static readonly CauseOfDeath[] FlightCauses =
    [
        CauseOfDeath.HitSurfaceHard, CauseOfDeath.HitSurfaceHardWhenDazed, CauseOfDeath.HitHardByObject,
    ];

    private GadgetInPlayer? HeroGadgets => m_player == null ? null : m_player.m_GadgetInPlayer;

    private void OnPlayerBeginClimb()
    {
        if (m_userGadgets is null)
            return;
        if (m_player == null)
            m_player = GetPlayerController();
        var hero = m_player;
        // The uses are spent whether or not there is a hero to start the gadgets on.
        if (hero == null)
        {
            ConsumeAllEquipedGadgets();
            return;
        }
        if (IsGadgetAvailabled(GadgetType.Radar))
            Gadget_RadarPointer.Setup(hero);
        if (IsGadgetAvailabled(GadgetType.ExtraGripHook))
            Gadget_ExtraGripHook.Setup(hero);
        var parts = HeroGadgets;
        if (IsGadgetAvailabled(GadgetType.ThrusterPack) && parts != null)
            parts.ShowGadgetRocket(true);
        ConsumeAllEquipedGadgets();
        if (IsGadgetAvailabled(GadgetType.InflatingZorbBall) && parts != null)
            parts.ShowGadgetPropellerCover(true);
        if (IsGadgetAvailabled(GadgetType.HazardRepulsorUnit))
        {
            Gadget_HazardRepulsorUnit.Setup(hero);
            if (parts != null)
                parts.ShowGadgetBelt(true);
        }
    }

    /// <summary>One use of every equipped gadget, the free ones first; a gadget with none left stays equipped.</summary>
    public void ConsumeAllEquipedGadgets()
    {
        foreach (var g in GetEquipedGadgetList())
            g.Consume(1);
    }

    // ---- vetoes ----

    public static bool PlayerSavedFromDeath(CauseOfDeath cause)
    {
        var m = Instance;
        if (m is null)
            return false;
        if (Array.IndexOf(ZorbCauses, cause) >= 0 && IsGadgetAvailabled(GadgetType.InflatingZorbBall))
        {
            m.ActiveInflatingZorbBall();
            return true;
        }
        if (cause == CauseOfDeath.OutOfLevelBounds && IsGadgetAvailabled(GadgetType.ThrusterPack))
        {
            // The equipped thruster vetoes the fall even when its flight cannot start.
            m.ActiveRocket();
            return true;
        }
        return false;
    }

    public static bool PlayerSavedWhenRocketFlying(CauseOfDeath cause) =>
        Instance is not null && Gadget_Rocket.IsOnRunning && Array.IndexOf(FlightCauses, cause) >= 0;

    public static bool PlayerProtectedFormDizzy()
    {
        if (Instance is not { } m || !IsGadgetAvailabled(GadgetType.InflatingZorbBall))
            return false;
        m.ActiveInflatingZorbBall();
        return true;
    }

    public static bool PlayerHitWithSuface(float collisionEnergy)
    {
        if (Instance is not { } m || !IsGadgetAvailabled(GadgetType.InflatingZorbBall)
            || collisionEnergy <= Gadget_InflatingZorbBall.ActivatedEnergy)
            return false;
        m.ActiveInflatingZorbBall();
        return true;
    }

    public static bool ExtraGripHookActived() =>
        IsGadgetAvailabled(GadgetType.ExtraGripHook) && Gadget_ExtraGripHook.Instance != null;

    public static bool AntiAnimal(Animal animal) => animal != null && IsGadgetAvailabled(GadgetType.HazardRepulsorUnit);

    public static bool AntiDynamite() => false;

    public void ActiveInflatingZorbBall()
    {
        if (m_player != null && !Gadget_InflatingZorbBall.IsInActivated)
            Gadget_InflatingZorbBall.Setup(m_player);
    }

    public void ActiveRocket()
    {
        if (m_player != null)
            Gadget_Rocket.Setup(m_player);
    }

    public void ActiveExtraGripHook()
    {
        if (m_player != null)
            Gadget_ExtraGripHook.Setup(m_player);
    }

    /// <summary>The extra grip hook's sound at a landing, when the hook is on.</summary>
    public static void TriggerHookSound(float delay)
    {
        if (ExtraGripHookActived())
            Gadget_ExtraGripHook.TriggerHookSound(delay);
    }

    // ---- the hero's model ----

    /// <summary>
    /// Dresses a spawned character model in its skin through its gadget parts: the grapple arm's meshes, the body
    /// mesh and its extra material, and the skin's effects. Answers those parts; none when the model has none.
    /// </summary>
    public static GadgetInPlayer? DressCharacterModel(Entity model, CharacterSkin skin, PlayerSkinConfigItem row)
    {
        var parts = model.GetComponentInChildren<GadgetInPlayer>(true);
        if (parts == null)
            return null;
        parts.SetHookMesh(skin.GrappleMesh, skin.HookMesh);
        var body = parts.m_skinMeshRenderer;
        if (body == null)
            Log.Error(">> Can't find skin on character!! ");
        else if (skin.CharacterMesh is { } mesh && body.Filter != null)
        {
            body.Filter.Mesh = mesh;
            if (skin.ExtraMat is { } extra)
                body.SharedMaterials = [body.SharedMaterial, extra];
        }
        foreach (var path in row.vfxObjects)
            parts.AddVFX(path);
        return parts;
    }

    // ---- death push ----

    public static bool IsGadgetPushEnabled => LiveOpsManager.AdGadgetPushSwitch;

    public static GadgetType GetGadgetTypeByDeathCause(CauseOfDeath cause) => cause switch
    {
        CauseOfDeath.OutOfLevelBounds or CauseOfDeath.DeathZone => GadgetType.ThrusterPack,
        CauseOfDeath.HitSurfaceHard or CauseOfDeath.HitSurfaceHardWhenDazed or CauseOfDeath.Crushed
            or CauseOfDeath.HitHardByObject or CauseOfDeath.Avalanche or CauseOfDeath.ExceededMaxTemperature => GadgetType.InflatingZorbBall,
        CauseOfDeath.Exploded or CauseOfDeath.PouncedOnByCat or CauseOfDeath.KilledByCatHangingOn => GadgetType.HazardRepulsorUnit,
        _ => GadgetType.Unknown,
    };

    public static GadgetConfigItem? GetDeathPush(CauseOfDeath cause)
    {
        if (!IsGadgetPushEnabled || P_TimerManager.IsTimerRunning(TimerType.GadgetPush)
            || cause > CauseOfDeath.ExceededMaxTemperature || cause == CauseOfDeath.SelfExploded)
            return null;
        return Global.GadgetConfig?.FindGadgetByType(GetGadgetTypeByDeathCause(cause));
    }

    public static GadgetConfigItem? GetQuickDeathPush()
    {
        if (Instance is not { } m)
            return null;
        var types = m.GetEquipedGadgetList().Select(g => g.Type).ToList();
        if (types.Count == 0)
            return null;
        return Global.GadgetConfig?.FindGadgetByType(types[Util.Random(0, types.Count)]);
    }

    // ---- usefulness and cleaning ----

    /// <summary>Whether the gadget is of any use on the current level, by the scan of its elements.</summary>
    public static bool CheckLimitGadget(GadgetType type)
    {
        if (Instance is null || type < GadgetType.Radar || type > GadgetType.Coolant)
            return false;
        return type switch
        {
            GadgetType.Radar => !P_GameManager.IsAllPickupCollected(LevelManager.CurrentLevelId ?? string.Empty),
            GadgetType.HazardRepulsorUnit => GetLevelElemnetCount(LevelElementType.Goat) > 0 || GetLevelElemnetCount(LevelElementType.Mountaincat) > 0,
            GadgetType.InflatingZorbBall => GetLevelElemnetCount(LevelElementType.Rock) > 0 || GetLevelElemnetCount(LevelElementType.Stalactite) > 0
                || GetLevelElemnetCount(LevelElementType.LavaPatch) > 0,
            _ => true,
        };
    }

    /// <summary>Every gadget off and every gadget object gone; slots stay, and so do free uses unless asked.</summary>
    public void CleanAllGadgets(bool clearExtra)
    {
        if (m_userGadgets is not null)
        {
            foreach (var g in m_userGadgets)
            {
                g.Equiped = false;
                if (clearExtra)
                    g.CleanExtraCount();
            }
        }
        Gadget_RadarPointer.Clean();
        Gadget_HazardRepulsorUnit.Clean();
        Gadget_InflatingZorbBall.Clean();
        Gadget_Rocket.Clean();
        Gadget_ExtraGripHook.Clean();
        TakeGadgetPartsOff();
    }

    /// <summary>The hero wears no gadget part until the next climb start puts the equipped ones on.</summary>
    private void TakeGadgetPartsOff()
    {
        // The hero is looked up here without being kept: leaving a level forgets it before cleaning.
        var hero = m_player != null ? m_player : GetPlayerController();
        var parts = hero == null ? null : hero.m_GadgetInPlayer;
        if (parts != null)
            parts.TakeOffAll();
    }
}
