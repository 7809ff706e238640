using Cragspur.Harness.Driving;
using Cragspur.Harness.Probing;

namespace Cragspur.Harness.Climbing;

/// <summary>
/// Plays the loaded level as a person would: a tap to start the fly-in, then taps along the route stored with the
/// level, each once the hero has come close to the last or after its time. It only taps; it never moves the hero.
/// With jitter every tap lands off its point by a person's aim error and comes after a person's delay. On an endless
/// mountain the route is that of each placed sub-level in turn, as placed (moved up and perhaps mirrored), and the
/// climb goes on until the height asked for.
/// </summary>
public sealed class ClimbBot(IGameDriver driver, bool jitter, int seed, bool gadgets = false, float? metres = null)
{
    /// <summary>An endless climb's live objects and managed memory, sampled as it goes up.</summary>
    public readonly List<(float Metres, int Objects, long Bytes)> Samples = new();

    public const float AimErrorSigma = 1f;
    public const float DelayMin = 0.1f;
    public const float DelayMax = 0.3f;
    private const float IntroSeconds = 20f;
    private const float SkipRetrySeconds = 0.6f;
    private const float EndSeconds = 15f;
    private const float RouteSeconds = 180f;
    private const float RetapAfterSeconds = 0.3f;
    private const float RetapReach = 45f;

    private readonly Random _random = new(seed);
    private readonly Probe _probe = new(driver.Runtime);
    private float _startY;
    private float _bestY;

    /// <summary>Climbs the loaded level; null when there is none to climb.</summary>
    public ClimbResult? Climb()
    {
        driver.Runtime.MakeCurrent();
        var level = LevelManager.instance;
        string? id = LevelManager.CurrentLevelId;
        if (level == null || id is null)
            return null;
        var endless = EndlessModeManager.instance;
        // A time-limited level may be played on another level's scene: the route is the scene's.
        string scene = Global.LevelConfig?.GetLevelById(id)?.SceneName ?? LevelFiles.SceneName(id);
        var file = endless != null ? null : LevelFiles.Load(scene.StartsWith(LevelFiles.Prefix, StringComparison.Ordinal) ? scene[LevelFiles.Prefix.Length..] : id);
        var route = file is null ? new List<RouteStep>() : file.route.ToList();
        _startY = file is null ? HeroPosition().Y : file.start[1];
        _bestY = _startY;
        // Set-up for a climb with gadgets: a use of each, so that every card that applies here can be taken.
        if (gadgets)
            P_GadgetManager.DebugAddAllGadgets(1);

        if (!StartFlyIn() || !RunWhile(() => State() < GameState.ReadyToStart && !Ended() && !PassGadgetChoice(), IntroSeconds))
            return Result(id);
        if (endless != null)
        {
            _startY = HeroPosition().Y;
            _bestY = _startY;
            Sample();
            float goal = metres ?? EndlessDefaultMetres;
            FollowRoute(route, () => ExtendEndlessRoute(route), () => _bestY - _startY >= goal, MathF.Max(RouteSeconds, goal * SecondsPerMetre));
            Sample();
            return Result(id, _bestY - _startY >= goal);
        }
        FollowRoute(route, null, null, RouteSeconds);
        RunWhile(() => !Ended(), EndSeconds);
        return Result(id);
    }

    /// <summary>
    /// Taps each point of the route in turn, the next once the hero is close to the last or its time is up. When the
    /// rope is lost (knocked off, or broken), the bot taps again at the latest point of the route it can still reach.
    /// </summary>
    private void FollowRoute(List<RouteStep> route, Action? extend, Func<bool>? done, float seconds)
    {
        extend?.Invoke();
        if (route.Count == 0)
            return;
        int index = FirstStepAbove(route, HeroPosition().Y);
        if (!TapStep(route[index]))
            return;
        float tappedAt = Time.GameTime;
        float lostSince = float.NaN;
        int frames = Seconds(seconds);
        for (int f = 0; f < frames && !Ended(); f++)
        {
            if (!Step())
                return;
            extend?.Invoke();
            if (done is not null && done())
                return;
            var step = route[index];
            var hero = HeroPosition();
            bool reached = Vector2.Distance(hero, LevelFiles.Point(step.tap)) <= step.reach;
            bool timedOut = Time.GameTime - tappedAt >= step.within;
            // Out of time, the next point is tapped only when the hook can reach it; else this one again.
            if (timedOut && !reached && index + 1 < route.Count
                && Vector2.Distance(hero, LevelFiles.Point(route[index + 1].tap)) > RetapReach)
            {
                index = ReachableStep(route, index, hero);
                if (!TapStep(route[index]))
                    return;
                tappedAt = Time.GameTime;
                lostSince = float.NaN;
                continue;
            }
            if (reached || timedOut)
            {
                // An endless route grows as sub-levels are placed: the bot hangs on until the next is there.
                if (index + 1 >= route.Count && extend is not null)
                    continue;
                if (++index >= route.Count)
                    return;
                if (!TapStep(route[index]))
                    return;
                tappedAt = Time.GameTime;
                lostSince = float.NaN;
                continue;
            }
            if (!RopeLost())
            {
                lostSince = float.NaN;
                continue;
            }
            if (float.IsNaN(lostSince))
                lostSince = Time.GameTime;
            if (Time.GameTime - lostSince < RetapAfterSeconds || Dazed())
                continue;
            index = ReachableStep(route, index, hero);
            if (!TapStep(route[index]))
                return;
            tappedAt = Time.GameTime;
            lostSince = float.NaN;
        }
    }

    /// <summary>
    /// Where to take up the route: its first point above the hero, so that a climb handed over half way up (by a
    /// script that played its start by hand) goes on upwards rather than back to the foot of the mountain.
    /// </summary>
    private static int FirstStepAbove(List<RouteStep> route, float heroY)
    {
        for (int i = 0; i < route.Count; i++)
            if (route[i].tap[1] > heroY + HandOverMargin)
                return i;
        return route.Count - 1;
    }

    /// <summary>Metres a route point must lie above the hero to be the one the bot takes up.</summary>
    private const float HandOverMargin = 4f;

    /// <summary>
    /// The latest route point up to <paramref name="index"/> within the hook's reach that shows on the screen, else
    /// the latest within reach, else the nearest one.
    /// </summary>
    private int ReachableStep(List<RouteStep> route, int index, Vector2 hero)
    {
        for (int i = index; i >= 0; i--)
            if (Vector2.Distance(hero, LevelFiles.Point(route[i].tap)) <= RetapReach && OnScreen(LevelFiles.Point(route[i].tap)))
                return i;
        for (int i = index; i >= 0; i--)
            if (Vector2.Distance(hero, LevelFiles.Point(route[i].tap)) <= RetapReach)
                return i;
        int nearest = 0;
        for (int i = 1; i < route.Count; i++)
            if (Vector2.Distance(hero, LevelFiles.Point(route[i].tap)) < Vector2.Distance(hero, LevelFiles.Point(route[nearest].tap)))
                nearest = i;
        return nearest;
    }

    private bool TapStep(RouteStep step)
    {
        if (jitter && !Frames(Seconds(DelayMin + (float)_random.NextDouble() * (DelayMax - DelayMin))))
            return false;
        var point = LevelFiles.Point(step.tap);
        if (jitter)
            point += new Vector2(Gaussian(), Gaussian()) * AimErrorSigma;
        return Tap(point);
    }

    private static bool RopeLost()
    {
        var rope = LevelManager.instance is { m_Player: { } hero } && hero != null ? hero.m_Grapple : null;
        return rope != null && !rope.m_GrappleAttached && !rope.m_GrappleFiringOut;
    }

    private static bool Dazed() => LevelManager.instance is { m_Player: { } hero } && hero != null && hero.m_Behaviour == BehaviourState.Dazed;

    private bool StartFlyIn()
    {
        // The wait for the first tap cannot be skipped in its first half second, so tap until the intro starts.
        for (int tries = 0; tries < 20 && State() == GameState.LevelWaitBeforeStartSequence; tries++)
        {
            driver.Input.Tap(new Vector2(driver.Runtime.Screen.Width * 0.5f, driver.Runtime.Screen.Height * 0.5f));
            if (!Frames(Seconds(SkipRetrySeconds)))
                return false;
        }
        return State() != GameState.LevelWaitBeforeStartSequence;
    }

    /// <summary>
    /// On the gadget choice, with gadgets asked for, taps every card that can be chosen and has a use left, then
    /// taps Play; without, Play alone (a free use may still have equipped one). False while the intro goes on.
    /// </summary>
    private bool PassGadgetChoice()
    {
        if (_probe.FindActive(nameof(UIChooseGadgetsScreen)) is null || _probe.ScreenPointOf("ButtonPlay") is not { } play)
            return false;
        var screen = Entity.FindObjectOfType<UIChooseGadgetsScreen>();
        // The cards come in one after the other; a person waits for them.
        if (screen is not null && screen.index < screen.GadgeLL.Count)
            return false;
        // A gadget lesson points the hand at its card, then at Play, and lets touches through only there: a person
        // taps where the hand points.
        if (GuideTarget() is { } lesson)
            return !Press(lesson);
        if (gadgets && screen is not null)
        {
            foreach (var card in screen.m_GadgetList.ToList())
            {
                if (card == null || card.IsDisabled || card.UserData is not { TotalCount: > 0, Equiped: false } || card.m_Background is null)
                    continue;
                if (card.m_Background.Entity.GetComponent<RectTransform>() is not { } rect)
                    continue;
                Canvas.ForceUpdateCanvases();
                if (!Press(rect.GetScreenRect().Center))
                    return true;
            }
        }
        return !Press(play);
    }

    /// <summary>Where the lesson's guide lets a touch through now, while it shows; else null.</summary>
    private static Vector2? GuideTarget()
    {
        var guide = TutorialManager.Instance is { } manager ? manager.m_guide : null;
        if (guide == null || !guide!.IsShowing || guide.mask is not { RaycastTarget: true } mask || !mask.Entity.ActiveInHierarchy)
            return null;
        Canvas.ForceUpdateCanvases();
        return mask.RectTransform.GetScreenRect().Center;
    }

    /// <summary>Presses and releases at a point of the screen; false only when the game ended.</summary>
    private bool Press(Vector2 point)
    {
        driver.Input.Tap(point);
        while (!driver.Input.IsIdle)
            if (!Step())
                return false;
        return true;
    }

    private bool Tap(Vector2 world)
    {
        driver.Runtime.MakeCurrent();
        var screen = _probe.WorldToScreen(new Vector3(world, 0f));
        if (screen is null)
            return false;
        // A finger cannot touch beyond the screen's edge, and a person does not aim through a button: such a point is
        // not tapped, and the route takes it again once the climb has moved it.
        if (!OnScreen(world) || _probe.ButtonAt(screen.Value))
            return true;
        driver.Input.Tap(screen.Value);
        while (!driver.Input.IsIdle)
            if (!Step())
                return false;
        return true;
    }

    private bool OnScreen(Vector2 world)
    {
        driver.Runtime.MakeCurrent();
        var screen = _probe.WorldToScreen(new Vector3(world, 0f));
        var size = new Vector2(driver.Runtime.Screen.Width, driver.Runtime.Screen.Height);
        return screen is { } p && p.X >= 0f && p.Y >= 0f && p.X <= size.X && p.Y <= size.Y;
    }

    private ClimbResult Result(string id, bool? reachedGoal = null)
    {
        driver.Runtime.MakeCurrent();
        var level = LevelManager.instance;
        bool finished = reachedGoal ?? (level != null && level.m_GameState == GameState.LevelEndSequence);
        bool died = level != null && level.m_GameState == GameState.DeathSequence;
        // The level-end screen writes the pickups into the progress a while after the flag, so the count is taken
        // from the level's pickup manager as well.
        var pickups = PickupManager.instance;
        int stars = Math.Max(LevelManager.CurrentLevelData?.ColletedPickupsCount ?? 0, pickups != null ? pickups.m_NumLevelPickupsCollectedEver : 0);
        float seconds = level != null ? level.GetTimeBeenPlayingLevel() : 0f;
        return new ClimbResult(id, finished, stars, seconds, Math.Max(0f, _bestY - _startY), died ? level!.m_CauseOfDeath.ToString() : null);
    }

    private const float EndlessDefaultMetres = 200f;
    private const float SecondsPerMetre = 1.5f;
    private const float SampleEveryMetres = 100f;

    private int _nodesRouted;

    /// <summary>Adds the route of every sub-level placed since the last call, moved and mirrored as it was placed.</summary>
    private void ExtendEndlessRoute(List<RouteStep> route)
    {
        var endless = EndlessModeManager.instance;
        if (endless == null)
            return;
        var nodes = endless.m_ListScene;
        for (; _nodesRouted < nodes.Count; _nodesRouted++)
        {
            var node = nodes[_nodesRouted];
            if (_nodesRouted == 0)
            {
                route.AddRange(EndlessFiles.LoadBase(node.sceneName).route);
                continue;
            }
            var below = nodes[_nodesRouted - 1].anchor;
            bool mirrored = endless.m_SubLevelCache.TryGetValue(node.sceneName, out var container) && container != null
                && container.ChildCount > 0 && container.GetChild(0).LocalScale.X < 0f;
            foreach (var step in EndlessFiles.LoadSubLevel(node.sceneName).route)
            {
                float x = mirrored ? -step.tap[0] : step.tap[0];
                route.Add(new RouteStep { tap = [below.X + x, below.Y + step.tap[1]], reach = step.reach, within = step.within });
            }
        }
        if (_bestY - _startY >= (Samples.Count) * SampleEveryMetres)
            Sample();
    }

    /// <summary>Notes the height, the live objects of every scene and the managed memory after a collection.</summary>
    private void Sample()
    {
        int objects = driver.Runtime.Scenes.AllEntities(true).Count();
        long bytes = GC.GetTotalMemory(true);
        Samples.Add((MathF.Max(0f, _bestY - _startY), objects, bytes));
    }

    private static GameState State() => LevelManager.instance is { } level ? level.m_GameState : GameState.LevelWaitBeforeStartSequence;

    private static bool Ended() => State() is GameState.LevelEndSequence or GameState.DeathSequence;

    private static Vector2 HeroPosition()
    {
        var hero = LevelManager.instance is { } level ? level.m_Player : null;
        return hero != null ? new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y) : Vector2.Zero;
    }

    private int Seconds(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds / driver.FrameSeconds));

    private bool Frames(int count)
    {
        for (int i = 0; i < count; i++)
            if (!Step())
                return false;
        return true;
    }

    /// <summary>Runs frames while the condition holds, at most for the time; false only when the game ended.</summary>
    private bool RunWhile(Func<bool> condition, float seconds)
    {
        int frames = Seconds(seconds);
        for (int i = 0; i < frames; i++)
        {
            driver.Runtime.MakeCurrent();
            if (!condition())
                return true;
            if (!Step())
                return false;
        }
        return true;
    }

    private bool Step()
    {
        bool alive = driver.Step();
        driver.Runtime.MakeCurrent();
        if (LevelManager.instance is { m_Player: { } hero } && hero != null)
            _bestY = Math.Max(_bestY, hero.Transform.Position.Y);
        return alive;
    }

    private float Gaussian()
    {
        double u1 = 1.0 - _random.NextDouble();
        double u2 = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
