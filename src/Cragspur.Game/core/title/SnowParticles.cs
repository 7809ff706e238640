namespace Cragspur.Game;

/// <summary>
/// Snow drawn on a canvas: small faceted flakes that appear inside an emitter box, drift and sway down, and fade out.
/// It plays and stops like a particle system, runs on real time and allocates nothing once it has its flakes.
/// </summary>
public sealed class SnowParticles : Graphic
{
    private const int FlakeSides = 6;
    private const float FadeInShare = 0.15f;
    private const float FadeOutShare = 0.3f;

    private struct Flake
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Age;
        public float Life;
        public float SwayPhase;
        public float Spin;
        public bool Alive;
    }

    private Flake[] _flakes = [];
    private Random _random = new(RandomSeedDefault);
    private float _spawnDebt;
    private bool _playing;

    private const int RandomSeedDefault = 7;

    /// <summary>The most flakes alive at once.</summary>
    public int MaxFlakes = 120;

    /// <summary>New flakes a second while playing.</summary>
    public float RatePerSecond = 30f;

    /// <summary>Seconds a flake lives, between these.</summary>
    public Vector2 LifeRange = new(3f, 6f);

    /// <summary>Flake diameters in canvas units, between these.</summary>
    public Vector2 SizeRange = new(5f, 12f);

    /// <summary>Falling speed in canvas units a second, between these.</summary>
    public Vector2 FallRange = new(40f, 110f);

    /// <summary>Sideways drift of the wind, canvas units a second.</summary>
    public float Wind = 14f;

    /// <summary>How far a flake sways either side, canvas units a second.</summary>
    public float Sway = 18f;

    /// <summary>The box flakes appear in, centred on the rectangle's pivot; the whole rectangle when zero.</summary>
    public Vector2 EmitterSize;

    /// <summary>Fills the emitter box with flakes at once when it starts, so the snow does not begin empty.</summary>
    public bool Prewarm = true;

    public bool PlayOnStart = true;

    public bool IsPlaying => _playing;

    public void Play()
    {
        if (_flakes.Length != MaxFlakes)
            _flakes = new Flake[MaxFlakes];
        if (!_playing && Prewarm)
            for (int i = 0; i < _flakes.Length / 2; i++)
                Spawn(prewarmed: true);
        _playing = true;
    }

    /// <summary>No new flakes; those in the air fall on out.</summary>
    public void Stop() => _playing = false;

    /// <summary>Sets the emitter box from a size in the canvas's world space (pixels).</summary>
    public void SetEmitterWorldSize(Vector2 worldSize)
    {
        var scale = Transform.LossyScale;
        EmitterSize = new Vector2(worldSize.X / MathF.Max(MathF.Abs(scale.X), 1e-6f), worldSize.Y / MathF.Max(MathF.Abs(scale.Y), 1e-6f));
    }

    public int AliveCount
    {
        get
        {
            int n = 0;
            foreach (var f in _flakes)
                if (f.Alive)
                    n++;
            return n;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RaycastTarget = false;
    }

    protected override void OnStarted()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnFrame()
    {
        float dt = Time.RealDeltaTime;
        if (_flakes.Length == 0 || dt <= 0f)
            return;
        if (_playing)
        {
            _spawnDebt += RatePerSecond * dt;
            while (_spawnDebt >= 1f)
            {
                _spawnDebt -= 1f;
                Spawn(prewarmed: false);
            }
        }
        for (int i = 0; i < _flakes.Length; i++)
        {
            ref var f = ref _flakes[i];
            if (!f.Alive)
                continue;
            f.Age += dt;
            if (f.Age >= f.Life)
            {
                f.Alive = false;
                continue;
            }
            float sway = MathF.Sin(f.SwayPhase + f.Age * 1.7f) * Sway;
            f.Position += (f.Velocity + new Vector2(sway, 0f)) * dt;
        }
        SetVerticesDirty();
    }

    private void Spawn(bool prewarmed)
    {
        for (int i = 0; i < _flakes.Length; i++)
        {
            if (_flakes[i].Alive)
                continue;
            var rect = RectTransform.Rect;
            var box = EmitterSize == Vector2.Zero ? rect.Size : EmitterSize;
            var center = EmitterSize == Vector2.Zero ? rect.Center : Vector2.Zero;
            float life = Between(LifeRange);
            _flakes[i] = new Flake
            {
                Position = center + new Vector2((Next() - 0.5f) * box.X, (Next() - 0.5f) * box.Y),
                Velocity = new Vector2(Wind, -Between(FallRange)),
                Size = Between(SizeRange),
                Age = prewarmed ? Next() * life * 0.6f : 0f,
                Life = life,
                SwayPhase = Next() * MathF.Tau,
                Spin = Next() * MathF.Tau,
                Alive = true,
            };
            return;
        }
    }

    private float Next() => (float)_random.NextDouble();

    private float Between(Vector2 range) => range.X + Next() * (range.Y - range.X);

    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
        foreach (var f in _flakes)
        {
            if (!f.Alive)
                continue;
            float t = f.Age / f.Life;
            float alpha = t < FadeInShare ? t / FadeInShare : t > 1f - FadeOutShare ? (1f - t) / FadeOutShare : 1f;
            var light = new Color(1f, 1f, 1f, 0.9f * alpha);
            var shade = new Color(0.86f, 0.92f, 1f, 0.9f * alpha);
            float r = f.Size * 0.5f;
            int center = b.AddVertex(f.Position, Vector2.Zero, light);
            int first = -1, previous = -1;
            for (int k = 0; k < FlakeSides; k++)
            {
                float angle = f.Spin + k * MathF.Tau / FlakeSides;
                int v = b.AddVertex(f.Position + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, Vector2.Zero, k % 2 == 0 ? light : shade);
                if (previous >= 0)
                    b.AddTriangle(center, previous, v);
                else
                    first = v;
                previous = v;
            }
            b.AddTriangle(center, previous, first);
        }
    }
}
