namespace Cragspur.Game;

/// <summary>A coherent-noise function of 3D space, values about -1 to 1; the same seed always gives the same field.</summary>
public abstract class NoiseModule
{
    public abstract double GetValue(double x, double y, double z);
}
