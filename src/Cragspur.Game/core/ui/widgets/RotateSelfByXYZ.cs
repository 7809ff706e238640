namespace Cragspur.Game;

/// <summary>Turns its object about one of its own axes by a fixed angle each frame, optionally from a random start.</summary>
public sealed class RotateSelfByXYZ : Component
{
    public const int RandomAngleMin = -80;
    public const int RandomAngleMaxExclusive = 80;

    public bool mX;
    public bool mY;
    public bool mZ;

    /// <summary>Degrees a frame, not scaled by time.</summary>
    public float roateSpeed = 12f;

    public bool isRandXY;

    protected override void OnStarted()
    {
        if (!isRandXY)
            return;
        var random = Runtime.Current.Random;
        float x = random.Next(RandomAngleMin, RandomAngleMaxExclusive);
        float y = random.Next(RandomAngleMin, RandomAngleMaxExclusive);
        Transform.LocalEulerAngles = new Vector3(x, y, 0f);
    }

    protected override void OnFrame()
    {
        if (mX)
            Transform.Rotate(new Vector3(roateSpeed, 0f, 0f));
        else if (mY)
            Transform.Rotate(new Vector3(0f, roateSpeed, 0f));
        else if (mZ)
            Transform.Rotate(new Vector3(0f, 0f, roateSpeed));
    }
}
