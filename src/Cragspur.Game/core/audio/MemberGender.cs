namespace Cragspur.Game;

/// <summary>A member's gender as the member table stores it; it picks the voice folder of the survivors' sounds.</summary>
public enum MemberGender
{
    Unknown = 0,
    Female = 1,
    Male = 2,
}
