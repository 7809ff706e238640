namespace Cragspur.Game;

/// <summary>How the rope's reel speed becomes a pull on the hero.</summary>
public enum PhysicsMode
{
    DirectlyChangeVelocity = 0,
    SimpleAddForce = 1,
    DeltaAddForce = 2,
    DeltaAddForceWithMomentum = 3,
    CalcDesiredForce = 4,
}
