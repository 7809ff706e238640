namespace Cragspur.Engine.Maths;

/// <summary>The runtime's random source, seeded by the host so that a seed and input give the same run.</summary>
public static class Rng
{
    private static Random Source => Runtime.Current.Random;

    /// <summary>Re-seeds the current runtime's source.</summary>
    public static void Seed(int seed) => Runtime.Current.Random = new Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>An int in [min, max); max when min ≥ max.</summary>
    public static int Range(int min, int max) => min >= max ? min : Source.Next(min, max);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Range(0f, MathF.Tau);
            float r = MathF.Sqrt(1f - z * z);
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }
}
