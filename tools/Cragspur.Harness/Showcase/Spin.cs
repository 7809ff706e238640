namespace Cragspur.Harness;

/// <summary>Turns its entity steadily about its own axes on real time, from a fixed tilt.</summary>
internal sealed class Spin : Component
{
    public Vector3 DegreesPerSecond;
    public Vector3 Tilt;

    private Vector3 _angles;

    protected override void OnFrame()
    {
        _angles += DegreesPerSecond * Time.RealDeltaTime;
        _angles = new Vector3(_angles.X % 360f, _angles.Y % 360f, _angles.Z % 360f);
        Transform.LocalRotation = MathUtil.FromEulerDegrees(Tilt) * MathUtil.FromEulerDegrees(_angles);
    }
}
