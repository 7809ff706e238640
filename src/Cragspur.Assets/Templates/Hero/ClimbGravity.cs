namespace Cragspur.Assets;

/// <summary>
/// Sets the world's gravity to the climb's own when the hero comes into a level: the rope's pull, the hero's weight
/// and the dazing speeds are tuned against it.
/// </summary>
public sealed class ClimbGravity : Component
{
    public float Gravity = HeroTuning.Gravity;

    protected override void OnCreated() => Physics2D.Gravity = new Vector2(0f, -Gravity);
}
