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
public sealed class ClimbBot(IGameDriver driver, bool jitter, int seed, bool gadgets = false, float? metres = null, float? stopAt = null)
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

    /// <summary>Times a point whose rope was lost is tapped again with its time started afresh.</summary>
    private const int MaxRetaps = 8;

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
        if (stopAt is { } high)
        {
            // Part of a normal climb: the script goes on from this height.
            FollowRoute(route, null, () => _bestY - _startY >= high, RouteSeconds);
            return Result(id);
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
        if (!TapStep(route[index], extend is null && index == route.Count - 1))
            return;
        float tappedAt = Time.GameTime;
        float lostSince = float.NaN;
        int retaps = 0;
        int frames = Seconds(seconds);
        for (int f = 0; f < frames && !Ended(); f++)
        {
            if (!Step())
                return;
            extend?.Invoke();
            if (Trace && f % 10 == 0 && LevelManager.instance is { m_Player: { } tp } && tp != null && tp.m_Grapple != null)
                Console.Error.WriteLine($"  p t={Time.GameTime:F1} hero={HeroPosition()} pivot={tp.m_Grapple.m_CurrentActivePivot} fire={tp.m_Grapple.m_LastFirePosition} att={tp.m_Grapple.m_GrappleAttached} out={tp.m_Grapple.m_GrappleFiringOut} beh={tp.m_Behaviour}");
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
                if (!TapStep(route[index], extend is null && index == route.Count - 1))
                    return;
                tappedAt = Time.GameTime;
                lostSince = float.NaN;
                retaps = 0;
                continue;
            }
            if (reached || timedOut)
            {
                // An endless route grows as sub-levels are placed: the bot hangs on until the next is there.
                if (index + 1 >= route.Count && extend is not null)
                    continue;
                // The flag not yet reached is tapped again: a tap that missed it, or fell off the screen's edge,
                // does not end the climb.
                if (index + 1 >= route.Count && !reached)
                {
                    if (!TapStep(route[index], true))
                        return;
                    tappedAt = Time.GameTime;
                    continue;
                }
                if (++index >= route.Count)
                    return;
                if (!TapStep(route[index], extend is null && index == route.Count - 1))
                    return;
                tappedAt = Time.GameTime;
                lostSince = float.NaN;
                retaps = 0;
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
            // A point tapped again gets its time again, a few times only: a hook that slips off it again and again
            // (hard ice) does not hold the climb there for ever.
            int retaken = ReachableStep(route, index, hero);
            retaps = retaken == index ? retaps + 1 : 0;
            index = retaken;
            if (!TapStep(route[index], extend is null && index == route.Count - 1))
                return;
            if (retaps <= MaxRetaps)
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

    /// <summary>With CRAGSPUR_CLIMB_TRACE=1, each tap and the hero's rope every few frames go to standard error.</summary>
    private static readonly bool Trace = Environment.GetEnvironmentVariable("CRAGSPUR_CLIMB_TRACE") == "1";

    private bool TapStep(RouteStep step, bool flag = false)
    {
        if (Trace)
            Console.Error.WriteLine($"t={Time.GameTime:F1} hero={HeroPosition()} tap={step.tap[0]},{step.tap[1]} rope={(RopeLost() ? "lost" : "ok")} hook={(GrappleOrigin() is { } o ? HookPoint(o, LevelFiles.Point(step.tap))?.ToString() ?? "none" : "-")} z={(LevelManager.instance is { m_Player: { } zp } && zp != null ? zp.Transform.Position.Z : 0f)}");
        if (jitter && !Frames(Seconds(DelayMin + (float)_random.NextDouble() * (DelayMax - DelayMin))))
            return false;
        // The flag is tapped where it stands: its pull is no rope on rock.
        var point = flag ? LevelFiles.Point(step.tap) : Aim(LevelFiles.Point(step.tap));
        if (jitter)
            point += new Vector2(Gaussian(), Gaussian()) * AimErrorSigma;
        return Tap(point);
    }

    /// <summary>Metres from the route point within which the hook may catch and the point still counts as met.</summary>
    private const float AimSlack = 2.5f;

    /// <summary>Metres from the hero within which a rope caught short of its point gains nothing.</summary>
    private const float AimMinGain = 4f;

    /// <summary>Metres the hero must have moved between two taps for the climb to count as going on.</summary>
    private const float StuckMetres = 1.5f;

    private Vector2? _lastTapFrom;

    /// <summary>Seconds without a new best height after which the climb counts as stuck, however the hero swings.</summary>
    private const float StuckSeconds = 8f;

    private float _bestAt;
    private float _progressY = float.NegativeInfinity;

    private static readonly float[] AimRings = [1.5f, 3f, 5f, 8f, 12f, 16f, 22f];
    private const int AimDirections = 16;

    /// <summary>
    /// Where to tap for a hook at a route point. A person taps the point itself while the climb goes on. When the
    /// hero has not moved since the last tap, or falls with no rope and the point would not hold, or the point is
    /// off the screen, they look at what they see: a rope that would catch on rock right beside the hero, or hold
    /// nowhere, makes them tap beside the point, or anywhere on the screen, where the rope catches closest to it.
    /// </summary>
    private Vector2 Aim(Vector2 wanted)
    {
        driver.Runtime.MakeCurrent();
        if (GrappleOrigin() is not { } hero)
            return wanted;
        bool stuck = (_lastTapFrom is { } last && Vector2.Distance(last, hero) < StuckMetres) || Time.GameTime - _bestAt > StuckSeconds;
        _lastTapFrom = hero;
        bool seen = OnScreen(wanted);
        var own = seen ? HookPoint(hero, wanted) : null;
        // It holds where it is meant to, or, while the climb goes on, at least away from the hero; once stuck, only
        // a hold at the point itself will do.
        bool holds = own is { } held && Vector2.Distance(held, wanted) <= AimSlack;
        bool falling = Falling();
        if (holds || (own is null && !stuck && !falling))
            return wanted;
        // A falling person grabs what is closest: a hold a little above where the fall will have taken them by the
        // time the hook is out, since a long rope thrown up while falling fast is caught late or not at all.
        var goal = wanted;
        if (falling && (own is null || Vector2.Distance(hero, wanted) > FallCatchMetres))
            goal = hero + FallVelocity() * FallLeadSeconds + new Vector2(0f, FallCatchAbove);
        // Stuck, a hold where the point's own rope catches has been tried already: the hero must get out from there.
        bool Fresh(Vector2 at) => !stuck || own is not { } tried || Vector2.Distance(at, tried) > AimSlack;
        float Cost(Vector2 tap) => Tappable(tap) && HookPoint(hero, tap) is { } at && Vector2.Distance(at, hero) >= AimMinGain && Fresh(at)
            ? Vector2.Distance(at, goal) + 0.3f * Vector2.Distance(tap, goal)
            : float.PositiveInfinity;
        var chosen = wanted;
        float best = float.PositiveInfinity;
        void Try(Vector2 tap)
        {
            float cost = Cost(tap);
            if (cost < best)
            {
                best = cost;
                chosen = tap;
            }
        }
        foreach (float ring in AimRings)
            for (int k = 0; k < AimDirections; k++)
            {
                float angle = MathF.Tau * k / AimDirections;
                Try(goal + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring);
            }
        foreach (var tap in ScreenGrid())
            Try(tap);
        if (Trace)
            Console.Error.WriteLine($"  aim {wanted} -> {chosen} hooks {HookPoint(hero, chosen)} (goal {goal}, own hook {own?.ToString() ?? "none"}, hero {hero}, stuck {stuck}, falling {falling})");
        return chosen;
    }

    /// <summary>Metres within which a falling hero still reaches for the route point itself.</summary>
    private const float FallCatchMetres = 15f;

    /// <summary>Seconds of fall a person allows for while the hook flies out.</summary>
    private const float FallLeadSeconds = 0.25f;

    /// <summary>Metres above that point where a falling hero's hold is sought.</summary>
    private const float FallCatchAbove = 6f;

    private static Vector2 FallVelocity()
    {
        var rope = LevelManager.instance is { m_Player: { } hero } && hero != null ? hero.m_Grapple : null;
        return rope != null && rope.m_RigidBody != null ? rope.m_RigidBody.Velocity : Vector2.Zero;
    }

    /// <summary>Points of the play plane under a grid over the screen, inside its edges.</summary>
    private IEnumerable<Vector2> ScreenGrid()
    {
        var camera = Camera.Main;
        var rope = LevelManager.instance is { m_Player: { } hero } && hero != null ? hero.m_Grapple : null;
        if (camera == null || rope == null)
            yield break;
        float depth = rope.Transform.Position.Z - camera.Transform.Position.Z;
        float w = driver.Runtime.Screen.Width, h = driver.Runtime.Screen.Height;
        for (int i = 1; i < ScreenColumns; i++)
            for (int j = 1; j < ScreenRows; j++)
            {
                var p = camera.ScreenToWorldPoint(new Vector3(w * i / ScreenColumns, h * j / ScreenRows, depth));
                yield return new Vector2(p.X, p.Y);
            }
    }

    private const int ScreenColumns = 10;
    private const int ScreenRows = 18;

    /// <summary>A point a finger can tap: on the screen and not under a button.</summary>
    private bool Tappable(Vector2 world) =>
        OnScreen(world) && _probe.WorldToScreen(new Vector3(world, 0f)) is { } screen && !_probe.ButtonAt(screen);

    /// <summary>The hero falls: no rope holds them and nothing is under their feet.</summary>
    private static bool Falling() =>
        RopeLost() && LevelManager.instance is { m_Player: { } hero } && hero != null && !hero.m_TouchingGround;

    private static Vector2? GrappleOrigin()
    {
        var rope = LevelManager.instance is { m_Player: { } hero } && hero != null ? hero.m_Grapple : null;
        if (rope == null)
            return null;
        return rope.m_RigidBody != null ? rope.m_RigidBody.Position : new Vector2(rope.Transform.Position.X, rope.Transform.Position.Y);
    }

    /// <summary>
    /// Where the hook would hold for a tap at a world point, seen as the game sees it: the first rock on the rope's
    /// straight line, else the surface under the tap; null when it would hold nowhere (too far, or a bare surface).
    /// </summary>
    private static Vector2? HookPoint(Vector2 hero, Vector2 tapped)
    {
        var level = LevelManager.instance;
        var rope = level is { m_Player: { } player } && player != null ? player.m_Grapple : null;
        var camera = Camera.Main;
        if (level == null || rope == null || camera == null)
            return null;
        // The bot taps where a point of the play plane shows; the game reads the tap back at the rope's depth, along
        // the same line of sight.
        var eye = camera.Transform.Position;
        float depth = rope.Transform.Position.Z;
        if (MathF.Abs(eye.Z) > 1e-3f)
        {
            var seen = eye + (new Vector3(tapped, 0f) - eye) * ((depth - eye.Z) / -eye.Z);
            tapped = new Vector2(seen.X, seen.Y);
        }
        float distance = Vector2.Distance(hero, tapped);
        if (distance > rope.grapplingHookRange)
            return null;
        var mask = level.m_LayersToIgnoreFromGrappleRaycasts.Inverse;
        int bare = level.m_LayerUngrappleableSurface;
        Ray ray;
        float length;
        var hit2D = distance > 0f ? Physics2D.Raycast(hero, (tapped - hero) / distance, distance, mask, false) : default;
        if (hit2D)
        {
            if (hit2D.Entity!.Layer != bare)
                return hit2D.Point;
            ray = new Ray(new Vector3(hit2D.Point, 0f), Vector3.UnitZ);
            length = 100f;
        }
        else
        {
            ray = new Ray(eye, Vector3.Normalize(new Vector3(tapped, depth) - eye));
            length = 60f;
        }
        if (!Physics3D.Raycast(ray, length, mask, out var hit3D, false) || hit3D.Entity!.Layer == bare)
            return null;
        return new Vector2(hit3D.Point.X, hit3D.Point.Y);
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
        {
            if (Trace)
                Console.Error.WriteLine($"  skipped {world}: {(OnScreen(world) ? "button" : "off screen")} at {screen.Value}");
            return true;
        }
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
        var taken = pickups != null && pickups.m_LevelPickups is { } points
            ? points.Where(p => p != null && p.m_PickupState == PickupState.Collected).Select(p => p.Entity.Name).ToArray()
            : [];
        return new ClimbResult(id, finished, stars, seconds, Math.Max(0f, _bestY - _startY), died ? level!.m_CauseOfDeath.ToString() : null, taken);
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
        {
            if (hero.Transform.Position.Y > _progressY + 1f)
            {
                _progressY = hero.Transform.Position.Y;
                _bestAt = Time.GameTime;
            }
            _bestY = Math.Max(_bestY, hero.Transform.Position.Y);
        }
        return alive;
    }

    private float Gaussian()
    {
        double u1 = 1.0 - _random.NextDouble();
        double u2 = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
