/*
 * Drives the hero through overrides that the living-thing base and the level's hazards call, plus
 * static events from the hook, the end marker and the pause. Creation resolves the rope script and
 * impact sounds; start then spawns and skins the model, ties it to the body and subscribes. Dazes,
 * kicks, avalanches and animal catches all release the rope through DisconnectFromGrapple, which
 * can decline and otherwise stamps the time. Reset and EnableForGameplay work as a pair: the first
 * renames the main collider so triggers overlook it, the second restores its name and body for the
 * climb.
 */
namespace Cragspur.Game;

/// <summary>
/// The hero's own component, on the 2D body that carries the rope and the input handler; the visible character is a
/// model spawned at start that follows the body. It applies the chosen skin, builds the character's sound paths and
/// refines the living-thing rules for the hero: impacts shake the camera and report injuries, a daze, a kick or an
/// avalanche knocks the rope off, lava makes him shout, a cat can catch and then hang from him, and every death first
/// asks the gadgets whether they save him.
/// </summary>
public sealed class PlayerController : LivingThing
{
    public const string CHARACTER_SOUND_EVENT_HEADER = "event:/FX/Character/";
    /// <summary>
    /// The main collider bears this name from a reset until EnableForGameplay. ActionTrigger
    /// compares names exactly, so it does not fire for the hero in that span.
    /// </summary>
    public const string MainColliderDeactivatedName = "Collision_MainDeactivated";

    private const float HeroInjuryEnergy = 18f;
    private const float EnergyToDestroyWhenOnLine = 45f;
    /// <summary>
    /// Reported to injury listeners for every kick, whatever its impulse force, so they receive a
    /// fixed figure here and not a measured energy.
    /// </summary>
    private const float KickInjuryReport = 0.5f;
    private const float AvalancheInjuryReport = 1f;

    public SoundInstance m_SoundEventPlayerVoiceBurning = SoundInstance.Invalid;
    public SoundInstance m_SoundEventDazedCartoonEffect = SoundInstance.Invalid;
    public GrappleFollower? m_GrappleFollower;
    public Template? m_SwingableCharacter;
    public Entity? m_AttachJointCharacter;
    public Entity? m_AttachJointGrapple;
    public Entity? m_ObjectGrappleForbid;
    public float m_AvalancheSpeedThatDisconnectsGrapple = 10f;
    public float m_MinTimeBetweenKnockOffGrappleFromAvalance = 0.84f;
    public float m_CollisionEnergyNeededToDestroyWhenOnLine = EnergyToDestroyWhenOnLine;
    public GrappleHook? m_GrappleHook;

    /// <summary>The spawned character model.</summary>
    public Entity? m_SpawnedCharacter;

    private static Dictionary<string, string>? s_characterSoundPrefix;
    private static Dictionary<string, List<CharFXEvent>>? s_characterSoundDict;
    private static readonly object SoundTablesGate = new();

    public static event PlayerKillAction? OnPlayerKilled;
    public static event PlayerAction? OnPlayerResetComplete;
    public static event PlayerCollisionAction? OnPlayerInjuryCollision;

    /// <summary>
    /// Set only once OnStarted has subscribed, so a hero destroyed before starting skips the
    /// unsubscribing in OnDestroyed.
    /// </summary>
    private bool _subscribed;

    public float m_LastTimeDisconnectedFromGrapple { get; private set; }

    public GrappleScript? m_Grapple { get; private set; }

    /// <summary>The gadget visuals of the spawned model, when the gadgets have given it some.</summary>
    public GadgetInPlayer? m_GadgetInPlayer { get; private set; }

    /// <summary>Character id to the folder of its own sounds.</summary>
    public static Dictionary<string, string> m_CharacterSoundPrefix
    {
        get
        {
            EnsureSoundTables();
            return s_characterSoundPrefix!;
        }
    }

    /// <summary>Character id to the sounds that use its folder.</summary>
    public static Dictionary<string, List<CharFXEvent>> m_CharacterSoundDict
    {
        get
        {
            EnsureSoundTables();
            return s_characterSoundDict!;
        }
    }

    private static void EnsureSoundTables()
    {
        lock (SoundTablesGate)
        {
            // The prefix table doubles as the sign that both tables exist. It must therefore stay
            // the last one assigned below, or a failure in between could leave the sound table
            // null for good.
            if (s_characterSoundPrefix is not null)
                return;
            var female = new List<CharFXEvent>
            {
                CharFXEvent.HitWallGrunt, CharFXEvent.LeptOnByCat, CharFXEvent.PlayerFallingOut, CharFXEvent.PlayerKicked,
                CharFXEvent.PlayerOnLava, CharFXEvent.StrugglingWithCat, CharFXEvent.LevelFinished,
            };
            // Each id has a list of its own, the second female one being a copy, so changing one
            // character's sounds leaves the other's alone.
            s_characterSoundDict = new Dictionary<string, List<CharFXEvent>>
            {
                ["1000151"] = female,
                ["1000158"] = new List<CharFXEvent>(female),
                ["1000152"] = new List<CharFXEvent> { CharFXEvent.HitWallGrunt, CharFXEvent.PlayerFallingOut, CharFXEvent.LevelFinished },
                ["1000153"] = new List<CharFXEvent> { CharFXEvent.LevelFinished },
            };
            s_characterSoundPrefix = new Dictionary<string, string>
            {
                ["1000151"] = "Female/",
                ["1000158"] = "Female/",
                ["1000152"] = "Pigman/",
                ["1000153"] = "Lily/",
            };
        }
    }

    /// <summary>The event path of a character sound, in the current character's folder when it has that sound.</summary>
    public static string GetSoundEventPath(CharFXEvent fxEvent)
    {
        string folder = string.Empty;
        var data = GameDataOwner.CurrentGameData;
        // The folder is used only when the character has a prefix and lists this very sound.
        // Character 1000152 gets "event:/FX/Character/Pigman/HitWallGrunt" for a grunt, but plain
        // "event:/FX/Character/Dazed" for a daze. Enum member names end up in the path, so
        // renaming one changes which event is requested.
        if (data is not null && m_CharacterSoundPrefix.TryGetValue(data.m_CurrentCharId, out var prefix)
            && m_CharacterSoundDict.TryGetValue(data.m_CurrentCharId, out var events) && events.Contains(fxEvent))
            folder = prefix;
        return CHARACTER_SOUND_EVENT_HEADER + folder + fxEvent;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Grapple = GetComponent<GrappleScript>();
        // These two paths are worked out once, for the character current at creation, while the
        // other sounds look up their path each time they play.
        m_SoundNameCollisionImpactGrunt = GetSoundEventPath(CharFXEvent.HitWallGrunt);
        m_SoundNameCollisionImpact = GetSoundEventPath(CharFXEvent.HitWall);
        m_CollisionEnergyMinToCauseInjury = HeroInjuryEnergy;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SpawnCharacter();
        // These events are static and would keep a destroyed hero referenced and called, so each
        // subscription here needs its match in OnDestroyed.
        GrappleHook.OnGrappleConnectedToTarget += HandleEventGrappleConnectedToTarget;
        LevelEnd.OnConnectedToEndMarker += HandleEventConnectedToEndMarker;
        GlobalEvents.OnLevelPause += OnLevelPause;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!_subscribed)
            return;
        GrappleHook.OnGrappleConnectedToTarget -= HandleEventGrappleConnectedToTarget;
        LevelEnd.OnConnectedToEndMarker -= HandleEventConnectedToEndMarker;
        GlobalEvents.OnLevelPause -= OnLevelPause;
    }

    private void SpawnCharacter()
    {
        if (m_SwingableCharacter is null)
        {
            Log.Error("Could not spawn swingable character, was not specified in player controller");
            return;
        }
        // The skin's own figure wins over the default template, yet the check above still demands
        // a default, even if it ends up unused.
        var template = CurrentSkinFigure() ?? m_SwingableCharacter;
        var model = template.Instantiate(Transform.Position, Transform.Rotation);
        m_SpawnedCharacter = model;
        m_GadgetInPlayer = model.GetComponentInChildren<GadgetInPlayer>(true);
        // Must follow the gadget lookup above, because dressing the model may return a different
        // GadgetInPlayer, which then replaces the one just found.
        ApplySkin(model);
        m_GrappleFollower = model.GetComponentInChildren<GrappleFollower>(true);
        // A missing follower or joint is logged and leaves the model spawned but not following the
        // body; nothing is thrown, so the rest of the start still runs.
        if (m_GrappleFollower == null)
            Log.Error("Cannot get spawned character mesh to follow player since there is no grapple follower on it");
        else if (m_AttachJointCharacter == null)
            Log.Error("No attach joint for main character specified, cannot get the character mesh to follow the player");
        else if (m_AttachJointGrapple == null)
            Log.Error("No attach joint specified for grapple arm, cannot get the character mesh to follow the player");
        else
            m_GrappleFollower.InitialiseWithObjectsToFollow(m_AttachJointCharacter, m_AttachJointGrapple);
    }

    /// <summary>The figure of the skin the player wears, when that skin brings its own.</summary>
    private static Template? CurrentSkinFigure()
    {
        // A null at any step, from the game data to the skin row, ends in null, and SpawnCharacter
        // then falls back to the default template.
        var id = GameDataOwner.CurrentGameData?.m_CurrentCharId;
        var skin = id is null ? null : Global.PlayerSkinConfig?.GetSKinConfig(id)?.CharacterSkin;
        return skin is not null && skin != null ? skin.CharacterTemplate : null;
    }

    private void ApplySkin(Entity model)
    {
        var data = GameDataOwner.CurrentGameData;
        if (data is null)
            return;
        var row = Global.PlayerSkinConfig?.GetSKinConfig(data.m_CurrentCharId);
        var skin = row?.CharacterSkin;
        if (row is null || skin == null)
            return;
        if (m_Grapple != null && m_Grapple.m_Rope != null)
        {
            m_Grapple.m_Rope.StartColor = skin.LineColor;
            m_Grapple.m_Rope.EndColor = skin.LineColor;
        }
        if (m_GrappleHook != null)
            m_GrappleHook.SetHookMesh(skin.GrappleHookTravelling, skin.GrappleHookConnected);
        var dressed = P_GadgetManager.DressCharacterModel(model, skin, row);
        if (dressed != null)
            m_GadgetInPlayer = dressed;
    }

    /// <summary>The forced rope release of every knock-off rule.</summary>
    public void DisconnectFromGrapple()
    {
        // When the grip gadget is active or the game is not in its normal state, the rope holds
        // and the time stamp stays as it was. Callers carry on with their own effects either way.
        if (P_GadgetManager.ExtraGripHookActived() || LevelTuning.State != GameState.Normal)
            return;
        if (m_Grapple != null)
            m_Grapple.RetractGrappleLineBackToPlayer();
        // Stamped on every call that gets this far, even if no rope was out. OnHitByAvalanche
        // measures its minimum interval from this moment, so a kick or daze also delays the next
        // avalanche knock-off.
        m_LastTimeDisconnectedFromGrapple = Time.GameTime;
    }

    public override void ImpactWithSurface(float collisionEnergy, bool collidedWithStaticSurface)
    {
        base.ImpactWithSurface(collisionEnergy, collidedWithStaticSurface);
        P_GadgetManager.PlayerHitWithSuface(collisionEnergy);
    }

    /// <summary>
    /// An attached rope switches to a separate limit. The comparison is strict: with the default of
    /// 45, an impact of exactly 45 is survived and anything above it destroys.
    /// </summary>
    public override bool HitWithEnoughEnergyToDestroy(float collisionEnergy) =>
        m_Grapple != null && m_Grapple.m_GrappleAttached
            ? collisionEnergy > m_CollisionEnergyNeededToDestroyWhenOnLine
            : collisionEnergy > m_CollisionEnergyNeededToDestroy;

    public override void InjuryFromImpact(float collisionEnergy)
    {
        base.InjuryFromImpact(collisionEnergy);
        StartCamShake(ShakeType.WallCollision);
        OnPlayerInjuryCollision?.Invoke(collisionEnergy);
    }

    public override void ImpactWithSurfaceHardEnoughToDaze()
    {
        // Leaving before the base call means a protected hero gets no daze at all: no shake, no
        // sound and no rope release.
        if (P_GadgetManager.PlayerProtectedFormDizzy())
            return;
        StartCamShake(ShakeType.WallCollisionHeavy);
        base.ImpactWithSurfaceHardEnoughToDaze();
        // The handle is kept because StopDazedEffects and Reset both need it to end the sound.
        m_SoundEventDazedCartoonEffect = SoundManager.Instance.PlayEvent(GetSoundEventPath(CharFXEvent.Dazed), Transform, 0f);
        DisconnectFromGrapple();
    }

    public override void StopDazedEffects(bool fadeAway)
    {
        base.StopDazedEffects(fadeAway);
        if (m_SoundEventDazedCartoonEffect.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventDazedCartoonEffect, fadeAway);
    }

    public override void ApplyImpulseForce(Vector2 sourcePosition, float impulseForce, float angularVelocityToApply)
    {
        SoundManager.Instance.PlayOneShotSound(GetSoundEventPath(CharFXEvent.PlayerKicked), Transform);
        // The rope is released before the push. If DisconnectFromGrapple declines, the hero is
        // still pushed, shaken and reported as injured, only with the rope attached.
        DisconnectFromGrapple();
        base.ApplyImpulseForce(sourcePosition, impulseForce, angularVelocityToApply);
        StartCamShake(ShakeType.KickedByGoat);
        OnPlayerInjuryCollision?.Invoke(KickInjuryReport);
    }

    /// <summary>The living-thing push without the hero's kick reactions (the repulsor gadget).</summary>
    public void ApplyPushbackForce(Vector2 sourcePosition, float impulseForce, float angularVelocityToApply) =>
        base.ApplyImpulseForce(sourcePosition, impulseForce, angularVelocityToApply);

    public override void OnHitByAvalanche(Entity avalancheParticles)
    {
        base.OnHitByAvalanche(avalancheParticles);
        if (m_Behaviour is BehaviourState.Deactivated or BehaviourState.Dead || m_RigidBody == null)
            return;
        // Both sides are squared, so what counts is the change in squared speed, whether gained or
        // lost. With the default of 10 the limit is 100: slowing from 12 to 5 gives 144 - 25 = 119
        // and passes, while 5 to 0 gives 25 and does not.
        float sudden = m_AvalancheSpeedThatDisconnectsGrapple * m_AvalancheSpeedThatDisconnectsGrapple;
        if (MathF.Abs(m_SqrVelocityLastFrame - m_RigidBody.Velocity.LengthSquared()) > sudden)
        {
            OnPlayerInjuryCollision?.Invoke(AvalancheInjuryReport);
            // The injury above is reported for every sudden hit, but the rope is knocked off only
            // when more than 0.84 seconds, by default, have passed since the last release.
            if (Time.GameTime - m_LastTimeDisconnectedFromGrapple > m_MinTimeBetweenKnockOffGrappleFromAvalance)
                DisconnectFromGrapple();
        }
    }

    public override void OnHotAreaEntered(float degreesToHeatPerFrame, ILavaPatch lavaPatch)
    {
        base.OnHotAreaEntered(degreesToHeatPerFrame, lavaPatch);
        var sound = SoundManager.Instance;
        // Entering a second patch while still shouting would overwrite the handle and leave the
        // first sound with nothing to stop it, so the old one ends first.
        if (m_SoundEventPlayerVoiceBurning.IsValid)
            sound.StopEvent(m_SoundEventPlayerVoiceBurning, false);
        m_SoundEventPlayerVoiceBurning = sound.PlayEvent(GetSoundEventPath(CharFXEvent.PlayerOnLava), MainCameraPosition(), 0f);
        P_MissionManager.OnEventEnterLava(lavaPatch);
    }

    public override void OnHotAreaLeft(ILavaPatch? lavaPatch)
    {
        StopCoolantEffect();
        base.OnHotAreaLeft(lavaPatch);
        if (m_SoundEventPlayerVoiceBurning.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventPlayerVoiceBurning, true);
        // Leaving without a known patch still silences the shout, but the missions are not told.
        if (lavaPatch is not null)
            P_MissionManager.OnEventLeaveLave(lavaPatch);
    }

    private void OnLevelPause(bool pause)
    {
        var sound = SoundManager.Instance;
        // The shout is cut on both pausing and resuming, so two can never overlap through this
        // handler. On resuming it starts afresh, and only if the hero still has a current lava
        // patch.
        if (m_SoundEventPlayerVoiceBurning.IsValid)
            sound.StopEvent(m_SoundEventPlayerVoiceBurning, false);
        if (!pause && m_currentLavaPatch is not null)
            m_SoundEventPlayerVoiceBurning = sound.PlayEvent(GetSoundEventPath(CharFXEvent.PlayerOnLava), MainCameraPosition(), 0f);
    }

    private static Vector3 MainCameraPosition()
    {
        var camera = Camera.Main;
        return camera == null ? Vector3.Zero : camera.Transform.Position;
    }

    public override void CaughtByAnimal(Animal animal)
    {
        if (animal is MountainCat)
            P_MissionManager.OnEventCaughtByMountainCat();
        base.CaughtByAnimal(animal);
        // Comes after the base call so that the active collider ends up enabled, whatever that
        // call did to it.
        if (m_ActiveCollider != null)
            m_ActiveCollider.Enabled = true;
        DisconnectFromGrapple();
    }

    private void HandleEventGrappleConnectedToTarget(Vector2 target)
    {
        // The hook raises this for every connection; only one made while an animal holds the hero
        // matters here.
        if (m_Behaviour != BehaviourState.CaughtByAnimal || m_AnimalThatHasCaughtMe == null)
            return;
        // The animal is told first because the routine waits only as long as the animal's
        // behaviour is HangingOntoSwinger, so it needs the chance to change state before that is
        // read.
        m_AnimalThatHasCaughtMe.OnPreyConnectingGrappleWhilstCaptured();
        StartRoutine(CR_AnimalHangingOntoPlayer());
    }

    private IEnumerator CR_AnimalHangingOntoPlayer()
    {
        // Leaving the plain caught state also makes the handler above ignore further connections,
        // so one capture does not start a second routine.
        ChangeBehaviourState(BehaviourState.CaughtByAnimalAndSwinging);
        var animal = m_AnimalThatHasCaughtMe;
        var joint = GetComponent<FixedJoint2D>();
        if (joint != null && animal != null)
        {
            joint.ConnectedBody = animal.m_RigidBody;
            joint.Enabled = true;
        }
        else
        {
            Log.Error("Cannot attach animal to hang from player as player has no FixedJoint2D");
        }
        // Ends when the animal lets go or no longer exists. If it is not hanging on at the first
        // check, the loop is skipped and the cleanup follows.
        while (animal != null && animal.m_Behaviour == BehaviourState.HangingOntoSwinger)
            yield return Wait.EndOfFrame;
        if (joint == null)
        {
            if (m_Behaviour == BehaviourState.CaughtByAnimalAndSwinging)
                ReturnToNormalBehaviour();
            yield break;
        }
        // A hero who is dead when the animal lets go keeps the joint as it is until he is alive
        // again.
        while (!m_Alive)
            yield return Wait.EndOfFrame;
        joint.ConnectedBody = null;
        joint.Enabled = false;
        // The behaviour may have changed during the waits, so it returns to normal only if it is
        // still the one this routine set.
        if (m_Behaviour == BehaviourState.CaughtByAnimalAndSwinging)
            ReturnToNormalBehaviour();
    }

    private void HandleEventConnectedToEndMarker(Vector3 target) =>
        SoundManager.Instance.PlayOneShotSound(GetSoundEventPath(CharFXEvent.LevelFinished), Transform);

    public override void Kill(CauseOfDeath causeOfDeath)
    {
        if (LevelTuning.State != GameState.Normal)
            return;
        // A save by either gadget cancels the whole death: no event, no base handling, and the
        // lava shout goes on. The rocket is not asked when the first check already saves him.
        if (P_GadgetManager.PlayerSavedFromDeath(causeOfDeath) || P_GadgetManager.PlayerSavedWhenRocketFlying(causeOfDeath))
            return;
        if (m_SoundEventPlayerVoiceBurning.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventPlayerVoiceBurning, true);
        // Raised before the base handles the death, so listeners run ahead of its changes. Without
        // a rope script the distance is reported as 0.
        OnPlayerKilled?.Invoke(causeOfDeath, m_Grapple == null ? 0f : m_Grapple.m_MaxDistanceClimbedSoFar);
        base.Kill(causeOfDeath);
        if (causeOfDeath == CauseOfDeath.OutOfLevelBounds)
            SoundManager.Instance.PlayOneShotSound(GetSoundEventPath(CharFXEvent.PlayerFallingOut), Transform);
    }

    public override void Reset()
    {
        base.Reset();
        if (m_SoundEventDazedCartoonEffect.IsValid)
            SoundManager.Instance.StopEvent(m_SoundEventDazedCartoonEffect, false);
        if (m_Grapple != null)
            m_Grapple.ResetGrappleLineBackToPlayerImmediately();
        OnPlayerResetComplete?.Invoke();
        // Done last, so reset listeners still see the collider's earlier name.
        if (m_ColliderMain != null)
            m_ColliderMain.Entity.Name = MainColliderDeactivatedName;
    }

    /// <summary>A reset never moves the hero back; the level start places him.</summary>
    public override void ResetPositionAndRotation()
    {
    }

    /// <summary>The climb starts: the body turns dynamic and the volumes it overlaps see "Collision_Main" enter.</summary>
    public void EnableForGameplay()
    {
        if (m_RigidBody != null)
            m_RigidBody.IsKinematic = false;
        if (m_ColliderMain != null)
        {
            // The name must be back before the collider is switched off and on. The toggle makes
            // overlapping volumes report a new entry, and ActionTrigger reads the name at that
            // moment; reversed, it would see the deactivated name and ignore the hero.
            m_ColliderMain.Entity.Name = Constants.m_CollisionMain;
            m_ColliderMain.Enabled = false;
            m_ColliderMain.Enabled = true;
        }
    }

    public void ResetForGameplay() => Reset();

    /// <summary>Feedback for a tap that cannot be grappled, shown only during the forced first-game guide.</summary>
    public void ShowParticleGrappleForbid(Vector3 pos)
    {
        if (TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false))
            return;
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.NegativeTap, pos);
        // The sound has already played, so a missing marker costs only the visual part.
        if (m_ObjectGrappleForbid == null)
            return;
        m_ObjectGrappleForbid.Transform.Position = pos;
        var forbid = m_ObjectGrappleForbid.GetComponent<ParticlesForbid>();
        if (forbid != null)
            forbid.Show();
    }

    private static void StartCamShake(ShakeType type)
    {
        var shaker = CameraShaker.instance;
        if (shaker != null)
            shaker.StartCamShake(type);
    }
}
