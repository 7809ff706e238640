namespace Cragspur.Game;

/// <summary>Spins its object about its own z axis on game time.</summary>
public sealed class CircleRotate : Component
{
    public const float DegreesPerSecond = 50f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerSecond * Time.DeltaTime));
}
