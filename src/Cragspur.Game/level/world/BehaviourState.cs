namespace Cragspur.Game;

/// <summary>What a living thing is doing; creatures set their own states, the hero and the base rules the rest.</summary>
public enum BehaviourState
{
    Deactivated = 0,
    None = 1,
    Idle = 2,
    Sliding = 3,
    Dazed = 4,
    Attacking = 5,
    Airborne = 6,
    Falling = 7,
    Hopping = 8,
    FlyingFromImpact = 9,
    GettingBackUp = 10,
    CaughtByAnimal = 11,
    CaughtByAnimalAndSwinging = 12,
    CapturingPrey = 13,
    DealingWithCapturedPrey = 14,
    HangingOntoSwinger = 15,
    Dead = 16,
}
