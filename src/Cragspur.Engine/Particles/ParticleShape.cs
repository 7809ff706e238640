namespace Cragspur.Engine.Particles;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShapeKind
{
    /// <summary>At the emitter, in every direction.</summary>
    Point,

    /// <summary>Inside a disc on the play plane (local x and y), outwards from its centre.</summary>
    Circle,

    /// <summary>From a disc across local y, spreading up to <see cref="ParticleShape.Angle"/> from local +y.</summary>
    Cone,

    /// <summary>Inside a box, along local +y.</summary>
    Box,

    /// <summary>Along a line on local x, along local +y.</summary>
    Edge,
}

/// <summary>The emission shape of a <see cref="ParticleEmitter"/>, in its local space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    public float Radius { get; set; } = 1f;

    /// <summary>Half the opening of a cone, degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Length of an edge.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>Stretches the shape (not the particles), for fitting it to something on screen.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    /// <summary>Sets particles off in random directions wherever they are born.</summary>
    public bool RandomDirection { get; set; }

    internal void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    float angle = random.Range(0f, MathF.Tau);
                    var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    position = radial * (Radius * MathF.Sqrt(random.NextFloat()));
                    direction = radial;
                    break;
                }
            case ParticleShapeKind.Cone:
                {
                    float angle = random.Range(0f, MathF.Tau);
                    float spread = MathF.Sqrt(random.NextFloat());
                    var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    position = radial * (Radius * spread);
                    float tilt = Angle * MathUtil.Deg2Rad * spread;
                    direction = Vector3.UnitY * MathF.Cos(tilt) + radial * MathF.Sin(tilt);
                    break;
                }
            case ParticleShapeKind.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitY;
                break;
            case ParticleShapeKind.Edge:
                position = new Vector3(random.Range(-0.5f, 0.5f) * Length, 0f, 0f);
                direction = Vector3.UnitY;
                break;
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere();
                break;
        }
        if (RandomDirection)
            direction = random.OnUnitSphere();
        position = position * Scale + Offset;
    }
}
