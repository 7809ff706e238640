using Cragspur.Assets.Sounds;

namespace Cragspur.Game.Tests.Climb;

/// <summary>The climbing tests share the game's event bus and the classes' own events, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClimbCollection
{
    public const string Name = "Climb";
}

/// <summary>
/// A small mountain for the rope: a ledge the hero stands on, a snow wall behind the play plane that the hook can
/// bite, a patch of hard ice, a square blocking rock to wrap the rope round, and sky above and beside it all. The hero
/// and the game camera come from their templates; input is scripted through the engine's input system.
/// </summary>
[Collection(ClimbCollection.Name)]
public abstract class ClimbWorld : IDisposable
{
    protected const float Frame = 1 / 60f;

    public static readonly Vector3 HeroStart = new(0f, -0.25f, 0f);
    public static readonly Vector2 RockCentre = new(0f, 14f);
    public const float RockHalf = 3f;
    public const float WallTop = 120f;
    public const float WallLeft = -12f;
    public const float WallRight = 40f;
    public const float WallDepth = 2f;
    public static readonly Vector2 IceMin = new(14f, 18f);
    public static readonly Vector2 IceMax = new(22f, 26f);

    protected readonly Runtime Runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    protected readonly ScriptedInput Input = new();
    protected readonly List<LogEntry> Logged = new();

    protected ClimbWorld()
    {
        Runtime.Screen.Width = 540;
        Runtime.Screen.Height = 960;
        Runtime.GetSystem<InputSystem>().Source = Input;
        SoundLibrary.Register(Runtime.GetSystem<AudioSystem>());
        HeroTemplate.Register(Runtime);
        Log.Written += Record;
    }

    protected PlayerController Hero { get; private set; } = null!;
    protected GrappleScript Rope { get; private set; } = null!;
    protected GrappleHook Hook { get; private set; } = null!;
    protected Body2D Body { get; private set; } = null!;
    protected CameraManager CameraRig { get; private set; } = null!;
    protected Camera Camera { get; private set; } = null!;

    private void Record(LogEntry entry)
    {
        lock (Logged)
            Logged.Add(entry);
    }

    protected bool WasLogged(string text)
    {
        lock (Logged)
            return Logged.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Builds the mountain, the camera and the hero, made ready to climb as the first shot would.</summary>
    protected void BuildWorld(bool dynamicHero = true)
    {
        var ledge = new Entity("Ledge") { Layer = GameLayers.UngrappleableSurface };
        ledge.Transform.Position = new Vector3(0f, -1.5f, 0f);
        ledge.Add(new BoxCollider2D { Size = new Vector2(12f, 1f) });

        Wall("SnowWall", new Vector2(WallLeft, -5f), new Vector2(WallRight, WallTop), WallDepth, 0);
        Wall("HardIce", IceMin, IceMax, WallDepth - 0.5f, GameLayers.HardIce);

        var rock = new Entity("BlockingRock") { Layer = GameLayers.UngrappleableSurface };
        rock.Transform.Position = new Vector3(RockCentre, 0f);
        rock.Add(new PolygonCollider2D
        {
            Points = [new(-RockHalf, -RockHalf), new(RockHalf, -RockHalf), new(RockHalf, RockHalf), new(-RockHalf, RockHalf)],
        });

        var cameraRig = Resources.LoadTemplate(CameraRigTemplate.Path)!.Instantiate();
        CameraRig = cameraRig.GetComponent<CameraManager>()!;
        Camera = cameraRig.GetComponent<Camera>()!;

        var hero = Resources.LoadTemplate(HeroTemplate.Path)!.Instantiate(HeroStart, Quaternion.Identity);
        Hero = hero.GetComponent<PlayerController>()!;
        Rope = hero.GetComponent<GrappleScript>()!;
        Hook = Hero.m_GrappleHook!;
        Body = Hero.m_RigidBody!;
        Assert.Equal(-HeroTuning.Gravity, Physics2D.Gravity.Y);
        Tick();
        if (dynamicHero)
        {
            Hero.EnableForGameplay();
            GlobalEvents.OnStartedClimbingMountain.Invoke();
        }
        Settle(2f);
    }

    /// <summary>A quad of snow (or ice) facing the camera at a depth behind the play plane, with its 3D collider.</summary>
    protected static Entity Wall(string name, Vector2 min, Vector2 max, float depth, int layer)
    {
        var e = new Entity(name) { Layer = layer };
        var mesh = new Mesh
        {
            Vertices = [new(min.X, min.Y, depth), new(min.X, max.Y, depth), new(max.X, max.Y, depth), new(max.X, min.Y, depth)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        e.Add(new MeshCollider3D { Mesh = mesh });
        return e;
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    protected void Settle(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>The pixel under a world point, as the game camera sees it now.</summary>
    protected Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(world).XY();

    /// <summary>Clicks on a world point with a button and plays a frame for it to be read.</summary>
    protected void ClickAt(Vector3 world, int button = Pointer.Left)
    {
        Input.Tap(ScreenOf(world), button);
        Tick(3);
    }

    protected void RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames && !done(); i++)
            Tick();
    }

    protected Vector2 HeroPosition => Body.Position;

    public void Dispose()
    {
        Runtime.MakeCurrent();
        var roots = new List<Entity>();
        foreach (var scene in Runtime.Scenes.Loaded)
            roots.AddRange(scene.Roots);
        roots.AddRange(Runtime.Scenes.Persistent.Roots);
        foreach (var root in roots)
            if (!root.IsDestroyed)
                Runtime.DestroyImmediate(root);
        Log.Written -= Record;
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
