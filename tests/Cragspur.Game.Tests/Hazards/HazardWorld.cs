using Cragspur.Engine.Physics;

namespace Cragspur.Game.Tests.Hazards;

/// <summary>
/// A bare level world for the hazards: a runtime whose hazard sounds are plain tones (the looping ones loop), and
/// small builders for bodies, sticks, lava, rock and the avalanche. Bodies float without gravity, so only the
/// hazards move them.
/// </summary>
internal sealed class HazardWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public HazardWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 3, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        var audio = Runtime.GetSystem<AudioSystem>();
        foreach (string loop in new[] { Explosive.FuseSound, Waterfall.AmbienceSound, PhysicalDestructible.LavaBurnSound, PhysicalObject.WaterfallSound })
            audio.RegisterEvent(loop, Tone(looping: true, seconds: 1f));
        foreach (string once in new[] { Explosive.ExplodeSound, Avalanche.PreRumbleSound, Avalanche.SnowFallingSound })
            audio.RegisterEvent(once, Tone(looping: false, seconds: 5f));
        Assert.True(audio.WaitForRenders(TimeSpan.FromSeconds(60)));
    }

    public Runtime Runtime { get; }

    /// <summary>Tracked sounds of that path that are still sounding.</summary>
    public int Sounding(string path) =>
        SoundManager.Instance.eventsList.Count(s => s.Path == path && s.PlaybackState is PlaybackState.Starting or PlaybackState.Playing);

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
            Runtime.Tick(Frame);
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until the condition holds; answers the time it took.</summary>
    public float RunUntil(Func<bool> done, float limit, float frame = Frame)
    {
        float t = 0f;
        while (!done() && t < limit)
        {
            Runtime.Tick(frame);
            t += frame;
        }
        return t;
    }

    /// <summary>A destructible body whose main collider is a circle, floating at a point.</summary>
    public static PhysicalDestructible Body(Vector2 at, string name = "Body")
    {
        var e = new Entity(name);
        e.Transform.Position = new Vector3(at, 0f);
        var body = e.Add(new Body2D { Type = BodyType2D.Dynamic, GravityScale = 0f, Mass = 100f });
        var main = new Entity(Constants.m_CollisionMain, e).Add(new CircleCollider2D { Radius = 0.5f });
        return e.Add(new PhysicalDestructible { m_RigidBody = body, m_ColliderMain = main });
    }

    /// <summary>A dynamite stick as the level builds it: main and dead colliders, and the blast's reach, switched off.</summary>
    public static Explosive Stick(Vector2 at, string name = "Stick")
    {
        var e = new Entity(name);
        e.Transform.Position = new Vector3(at, 0f);
        var body = e.Add(new Body2D { Type = BodyType2D.Dynamic, GravityScale = 0f, Mass = 30f });
        var main = new Entity(Constants.m_CollisionMain, e).Add(new BoxCollider2D { Size = new Vector2(1.5f, 0.46f) });
        new Entity(Constants.m_CollisionDead, e).Add(new BoxCollider2D { Size = new Vector2(1.5f, 0.46f), Enabled = false });
        var blast = new Entity("BlastRadius", e) { Layer = LevelLayers.TriggerVolume }
            .Add(new CircleCollider2D { Radius = 8.5f, IsTrigger = true, Enabled = false });
        return e.Add(new Explosive
        {
            m_RigidBody = body,
            m_ColliderMain = main,
            m_BlastProximityCollider = blast,
            m_ExplosionCausesAvalanche = true,
        });
    }

    public static LavaPatch Lava(Vector2 at, Vector2 size)
    {
        var e = new Entity("Lava") { Layer = LevelLayers.TriggerVolume };
        e.Transform.Position = new Vector3(at, 0f);
        e.Add(new Body2D { Type = BodyType2D.Static });
        e.Add(new BoxCollider2D { Size = size, IsTrigger = true });
        return e.Add(new LavaPatch());
    }

    /// <summary>A slab of blocking rock, or a trigger volume of the same size, standing at a point.</summary>
    public static Entity Slab(Vector2 at, bool triggerVolume)
    {
        var e = new Entity(triggerVolume ? "Volume" : "Rock") { Layer = triggerVolume ? LevelLayers.TriggerVolume : GameLayers.UngrappleableSurface };
        e.Transform.Position = new Vector3(at, 0f);
        e.Add(new Body2D { Type = BodyType2D.Static });
        e.Add(new BoxCollider2D { Size = new Vector2(0.4f, 6f), IsTrigger = triggerVolume });
        return e;
    }

    /// <summary>The level's disaster: the avalanche with its disaster manager and trigger on one object.</summary>
    public static Avalanche Disaster()
    {
        var e = new Entity("Avalanche");
        var avalanche = e.Add(new Avalanche());
        e.Add(new DisasterManager());
        e.Add(new Triggerable());
        return avalanche;
    }

    public void Dispose()
    {
        Runtime.MakeCurrent();
        foreach (var scene in SceneManager.Loaded)
            foreach (var root in scene.GetRootEntities())
                EngineObject.Destroy(root);
        Runtime.Tick(Frame);
        Runtime.Dispose();
    }

    private static SoundEventDescription Tone(bool looping, float seconds) => new()
    {
        Renderer = c =>
        {
            var osc = new Oscillator(Waveform.Sine);
            for (int i = 0; i < c.Frames; i++)
                c.Write(i, 0.3f * osc.Next(330f, c.SampleRate));
        },
        Seconds = seconds,
        IsLooping = looping,
        Is3D = false,
        FadeOutSeconds = 0.1f,
    };
}
