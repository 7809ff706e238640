namespace Cragspur.Engine.Particles;

/// <summary>
/// Emits and simulates particles: over time, over distance moved and in bursts, from a shape, under gravity and drag,
/// changing colour and size over their lives, optionally bouncing off 2D colliders and reporting the hits. It runs in
/// the animation stage with or without a window; drawing only reads what the simulation made. Its random source is
/// seeded from the runtime's, so a seed gives the same particles.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int InitialCapacity = 16;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private ParticleRandom _random;
    private bool _seeded;
    private bool _playing;
    private bool _emitting;
    private bool _firstEmission;
    private float _cycleTime;
    private float _rateCarry;
    private float _distanceCarry;
    private Vector3 _lastWorldPosition;
    private readonly List<Entity> _hitsThisFrame = new();
    // One mesh a camera that sees the emitter in a frame, since each faces its own camera.
    private readonly List<ParticleMeshBuilder> _meshBuilders = new();
    private Material? _material;

    // ---- main ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts the cycle over at its end; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays each time the emitter becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public FloatRange Lifetime { get; set; } = 5f;

    public FloatRange Speed { get; set; } = 5f;

    public FloatRange Size { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange Rotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Multiplies the clock the emitter runs on.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Runs on real time, ignoring the time scale and a pause of the game.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>A fixed seed replayed at every <see cref="Play"/>; 0 draws one from the runtime's random source once.</summary>
    public int RandomSeed { get; set; }

    // ---- emission ----

    /// <summary>Particles a second while emitting.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Particles per unit the emitter moves while emitting (trails).</summary>
    public float RatePerDistance { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; } = new();

    // ---- over the lifetime ----

    public float GravityModifier { get; set; }

    /// <summary>World gravity that <see cref="GravityModifier"/> scales.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Added to each particle's own velocity, in simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Share of its speed a particle loses a second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start colour over the normalized age; null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the normalized age; null keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    public ParticleCollision Collision { get; } = new();

    // ---- drawing ----

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Glows add their light instead of blending over what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>The material particles are drawn with; by default an unlit transparent one made for the emitter.</summary>
    public Material Material
    {
        get => _material ??= DefaultMaterial();
        set => _material = value;
    }

    // ---- state ----

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a cycle that does not loop.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a cycle; an emitter that is already emitting carries on.</summary>
    public void Play()
    {
        EnsureSeeded();
        if (_emitting)
            return;
        if (RandomSeed != 0)
            _random = new ParticleRandom(RandomSeed);
        _playing = true;
        _emitting = true;
        _firstEmission = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _distanceCarry = 0f;
        _lastWorldPosition = Entity is null ? Vector3.Zero : Transform.Position;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureSeeded();
        var here = Transform.Position;
        for (int i = 0; i < count; i++)
            Spawn(here, here, 0f);
    }

    protected override void OnCreated() => EnsureSeeded();

    protected override void OnActivated()
    {
        Runtime.Current.GetSystem<ParticleWorld>().Add(this);
        _lastWorldPosition = Transform.Position;
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDeactivated() => Runtime.Current.FindSystem<ParticleWorld>()?.Remove(this);

    protected override void OnDestroyed()
    {
        foreach (var builder in _meshBuilders)
            builder.Dispose();
        _meshBuilders.Clear();
    }

    private void EnsureSeeded()
    {
        if (_seeded)
            return;
        _seeded = true;
        _random = new ParticleRandom(RandomSeed != 0 ? RandomSeed : Runtime.Current.Random.Next());
    }

    // ---- simulation ----

    /// <summary>One step of <paramref name="seconds"/> (before <see cref="SimulationSpeed"/>): particles move, then new ones are born.</summary>
    internal void Simulate(float seconds, ParticleLinecast? worldLinecast)
    {
        float dt = Math.Max(0f, float.IsFinite(seconds) ? seconds : 0f) * SimulationSpeed;
        if (dt <= 0f)
            return;
        var linecast = Collision.Enabled ? worldLinecast : null;
        Move(dt, linecast);
        Emission(dt);
        if (_hitsThisFrame.Count > 0)
            DeliverHits();
    }

    private void Move(float dt, ParticleLinecast? linecast)
    {
        var tf = Transform;
        bool local = Space == ParticleSpace.Local;
        var gravity = Gravity * GravityModifier;
        if (local)
            gravity = tf.InverseTransformDirection(gravity);
        var drift = VelocityOverLifetime;
        float keep = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var colorOverLife = ColorOverLifetime;
        var sizeOverLife = SizeOverLifetime;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            var from = p.Position;
            p.Position += (p.Velocity + drift) * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (linecast is not null && Collide(ref p, from, linecast, local) && p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            float t = p.Age / p.Lifetime;
            p.Size = sizeOverLife is null ? p.StartSize : p.StartSize * sizeOverLife.Evaluate(t);
            p.Color = colorOverLife is null ? p.StartColor : p.StartColor * colorOverLife.Evaluate(t);
        }
    }

    private bool Collide(ref Particle p, Vector3 from, ParticleLinecast linecast, bool local)
    {
        var tf = Transform;
        var fromWorld = local ? tf.TransformPoint(from) : from;
        var toWorld = local ? tf.TransformPoint(p.Position) : p.Position;
        if (fromWorld.X == toWorld.X && fromWorld.Y == toWorld.Y)
            return false;
        var hit = linecast(new Vector2(fromWorld.X, fromWorld.Y), new Vector2(toWorld.X, toWorld.Y), Collision.CollidesWith.Bits);
        if (!hit.Hit)
            return false;
        var n = new Vector3(hit.Normal.SafeNormalize(), 0f);
        var v = local ? tf.TransformVector(p.Velocity) : p.Velocity;
        float into = Vector3.Dot(v, n);
        var normalPart = into < 0f ? -into * Math.Clamp(Collision.Bounce, 0f, 1f) * n : into * n;
        var tangent = v - into * n;
        v = normalPart + tangent * (1f - Math.Clamp(Collision.Dampen, 0f, 1f));
        var rest = new Vector3(hit.Point, toWorld.Z) + n * Collision.Radius;
        p.Position = local ? tf.InverseTransformPoint(rest) : rest;
        p.Velocity = local ? tf.InverseTransformVector(v) : v;
        p.Age += Math.Clamp(Collision.LifetimeLoss, 0f, 1f) * p.Lifetime;
        if (Collision.SendHits && hit.Entity is { } other && !other.IsDestroyed && !_hitsThisFrame.Contains(other))
            _hitsThisFrame.Add(other);
        return true;
    }

    private void DeliverHits()
    {
        var self = Entity;
        for (int i = 0; i < _hitsThisFrame.Count; i++)
        {
            var other = _hitsThisFrame[i];
            if (!other.IsDestroyed)
                Broadcast(other, self, static (c, emitter) => c.CallParticleHit(emitter), "OnParticleHit");
            if (!self.IsDestroyed)
                Broadcast(self, other, static (c, hit) => c.CallParticleHit(hit), "OnParticleHit");
        }
        _hitsThisFrame.Clear();
    }

    private void Emission(float dt)
    {
        if (!_emitting)
            return;
        var here = Transform.Position;
        float from = _cycleTime;
        float to = from + dt;
        bool inclusive = _firstEmission;
        _firstEmission = false;
        float duration = Math.Max(0f, Duration);
        bool ends = !Looping && to >= duration;
        float emitSeconds = ends ? Math.Max(0f, duration - from) : dt;

        _rateCarry += RatePerSecond * emitSeconds;
        int byTime = (int)_rateCarry;
        _rateCarry -= byTime;
        for (int i = 0; i < byTime; i++)
            Spawn(here, here, 0f);

        if (RatePerDistance > 0f)
        {
            _distanceCarry += Vector3.Distance(_lastWorldPosition, here) * RatePerDistance;
            int byDistance = (int)_distanceCarry;
            _distanceCarry -= byDistance;
            for (int i = 0; i < byDistance; i++)
                Spawn(_lastWorldPosition, here, (i + 1f) / byDistance);
        }
        _lastWorldPosition = here;

        if (Bursts.Count > 0)
        {
            if (Looping && duration > 0f)
            {
                int cycles = (int)Math.Min(MathF.Floor(to / duration), 1000f);
                for (int k = 0; k <= cycles; k++)
                    Burst(from, to, inclusive, k * duration, here);
            }
            else
            {
                Burst(from, Math.Min(to, duration), inclusive, 0f, here);
            }
        }

        if (ends)
        {
            _emitting = false;
            _playing = false;
            _cycleTime = duration;
        }
        else
        {
            _cycleTime = Looping && duration > 0f ? to - MathF.Floor(to / duration) * duration : to;
        }
    }

    private void Burst(float from, float to, bool inclusive, float offset, Vector3 here)
    {
        foreach (var burst in Bursts)
        {
            float at = burst.Time + offset;
            if (at > from && at <= to || inclusive && at == from)
                for (int i = 0; i < burst.Count; i++)
                    Spawn(here, here, 0f);
        }
    }

    /// <summary>A new particle; <paramref name="along"/> places it between where the emitter was and where it is.</summary>
    private void Spawn(Vector3 wasWorld, Vector3 nowWorld, float along)
    {
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(Math.Max(InitialCapacity, _particles.Length * 2), Math.Max(1, MaxParticles)));
        Shape.Sample(ref _random, out var position, out var direction);
        var tf = Transform;
        var shift = Vector3.Lerp(wasWorld, nowWorld, along) - nowWorld;
        if (Space == ParticleSpace.World)
        {
            position = tf.TransformPoint(position) + shift;
            direction = tf.TransformDirection(direction);
        }
        else if (shift != Vector3.Zero)
        {
            position += tf.InverseTransformVector(shift);
        }
        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = direction * Speed.Pick(ref _random);
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-4f, Lifetime.Pick(ref _random));
        p.StartSize = Size.Pick(ref _random);
        p.Rotation = Rotation.Pick(ref _random);
        p.AngularVelocity = AngularVelocity.Pick(ref _random);
        p.StartColor = StartColor.Pick(ref _random);
        p.Seed = _random.NextUInt();
        p.Size = SizeOverLifetime is null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(0f);
        p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(0f);
    }

    // ---- drawing ----

    /// <summary>
    /// Fills the emitter's mesh with its live particles in world space for a camera with this view matrix (world to
    /// view); null when there is nothing to draw. The mesh is reused from frame to frame.
    /// </summary>
    public Mesh? BuildMesh(Matrix4x4 view) => BuildMesh(view, 0);

    /// <summary>As <see cref="BuildMesh(Matrix4x4)"/>, into the mesh kept for the <paramref name="slot"/>-th camera of the frame.</summary>
    internal Mesh? BuildMesh(Matrix4x4 view, int slot)
    {
        if (_count == 0)
            return null;
        while (_meshBuilders.Count <= slot)
            _meshBuilders.Add(new ParticleMeshBuilder());
        bool local = Space == ParticleSpace.Local;
        return _meshBuilders[slot].Build(Particles, RenderMode, view, local ? Transform.LocalToWorld : Matrix4x4.Identity, local);
    }

    /// <summary>The draw item of this frame's particles for a camera; false when there is nothing to draw.</summary>
    public bool TryGetDrawItem(Matrix4x4 view, out DrawItem item) => TryGetDrawItem(view, 0, out item);

    internal bool TryGetDrawItem(Matrix4x4 view, int slot, out DrawItem item)
    {
        var mesh = BuildMesh(view, slot);
        if (mesh is null)
        {
            item = default;
            return false;
        }
        // Vertices are already in world space; the depth is the emitter's distance along the view (the view looks along +z).
        item = DrawItem.Create(mesh, Matrix4x4.Identity, Material);
        item.Depth = Vector3.Transform(Transform.Position, view).Z;
        return true;
    }

    private Material DefaultMaterial() => new()
    {
        Name = "Particles",
        Unlit = RenderMode == ParticleRenderMode.Billboard,
        Flat = true,
        Transparent = true,
        Additive = Additive,
        DoubleSided = RenderMode == ParticleRenderMode.Billboard,
        CastShadows = false,
        ReceiveShadows = false,
    };
}
