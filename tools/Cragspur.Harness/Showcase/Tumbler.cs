namespace Cragspur.Harness;

/// <summary>
/// A boulder that drops onto the crag, tumbles off it, and starts again from above once it has fallen out of sight
/// or come to rest; a hard landing throws up a puff of snow.
/// </summary>
internal sealed class Tumbler : Component
{
    public const float SpawnHeight = 17f;
    public const float LostHeight = -13f;
    public const float RestSeconds = 2.5f;

    /// <summary>Approach speed, units a second, above which a landing puffs.</summary>
    public const float PuffSpeed = 3f;

    public const int PuffCount = 7;

    public required ParticleEmitter Puff;
    public int Seed;

    private Body2D _body = null!;
    private Random _random = null!;
    private float _still;

    /// <summary>Hard landings so far.</summary>
    public int Landings { get; private set; }

    protected override void OnCreated()
    {
        _body = Entity.GetComponent<Body2D>()!;
        _random = new Random(Seed);
    }

    protected override void OnStarted() => _body.AngularVelocity = Spin();

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        _still = _body.Velocity.LengthSquared() < 0.04f ? _still + dt : 0f;
        if (_body.Position.Y < LostHeight || _still > RestSeconds)
            Respawn();
    }

    protected override void OnContactEntered(Contact2D contact)
    {
        if (Vector2.Dot(contact.Normal, contact.RelativeVelocity) < PuffSpeed)
            return;
        Landings++;
        var p = contact.Point;
        Puff.Transform.Position = new Vector3(p, Transform.Position.Z);
        Puff.Emit(PuffCount);
    }

    private void Respawn()
    {
        _still = 0f;
        float x = -1.5f + (float)_random.NextDouble() * 6.5f;
        _body.Position = new Vector2(x, SpawnHeight + (float)_random.NextDouble() * 3f);
        _body.Velocity = new Vector2(((float)_random.NextDouble() - 0.5f) * 2f, 0f);
        _body.AngularVelocity = Spin();
    }

    private float Spin() => ((float)_random.NextDouble() - 0.5f) * 400f;
}
