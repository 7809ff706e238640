namespace Cragspur.Assets;

/// <summary>How thick and how far a snowfall drifts: the box it falls from and the flakes it sheds.</summary>
public readonly record struct SnowfallLook(
    Vector3 Position, Vector3 Box, FloatRange Lifetime, FloatRange Speed, FloatRange Size, float Rate, int MaxFlakes, float Drift);

/// <summary>Soft flakes falling from a box above the view and drifting sideways, for backdrops and title scenes.</summary>
public static class Snowfall
{
    public static ParticleEmitter Build(Entity parent, SnowfallLook look, Texture2D dot)
    {
        var e = new Entity("Snowfall", parent);
        e.Transform.Position = look.Position;
        var snow = e.Add(new ParticleEmitter
        {
            Looping = true,
            Space = ParticleSpace.World,
            Lifetime = look.Lifetime,
            Speed = look.Speed,
            Size = look.Size,
            RatePerSecond = look.Rate,
            MaxParticles = look.MaxFlakes,
            VelocityOverLifetime = new Vector3(look.Drift, 0f, 0f),
            StartColor = new ColorRange(Color.White, Color.White.WithAlpha(0.7f)),
            RandomSeed = 4,
        });
        snow.Shape.Kind = ParticleShapeKind.Box;
        snow.Shape.BoxSize = look.Box;
        // The box's emitting face points down.
        snow.Transform.Rotation = MathUtil.FromEulerDegrees(180f, 0f, 0f);
        snow.Material.Texture = dot;
        return snow;
    }
}
