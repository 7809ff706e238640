namespace Cragspur.Assets;

/// <summary>The animator states every creature has; each creature adds its own.</summary>
public static class CreatureStates
{
    public const string Idle = "Idle";
    public const string Sliding = "Sliding";
    public const string Dazed = "Dazed";

    /// <summary>The goat's kick, the cat's pounce.</summary>
    public const string Attack = "Attack";
    public const string Airborne = "Airborne";
    public const string Falling = "Falling";
    public const string Hop = "Hop";

    /// <summary>Lies on its side and stays so.</summary>
    public const string Killed = "Killed";
    public const string GetBackUpright = "GetBackUpright";

    /// <summary>The cat low and ready to spring.</summary>
    public const string Crouch = "Crouch";
    public const string DealWithCapturedPrey = "DealWithCapturedPrey";

    /// <summary>The cat clinging to the swinging hero.</summary>
    public const string HangingOntoSwinger = "HangingOntoSwinger";
    public const string KillingGrabbedSwinger = "KillingGrabbedSwinger";

    /// <summary>The name of the goat's hop clip, which the game reads the hop's length from.</summary>
    public const string GoatHopClip = "GoatAmature|Hop";
}

/// <summary>A built four-legged creature: its joints, for clips and for placing effects.</summary>
public sealed record CreatureRig(Entity Root, Animator Animator, Entity Body, Entity Head)
{
    /// <summary>The joint at <paramref name="path"/> below the root.</summary>
    public Entity Joint(string path) => Root.FindChild(path) ?? throw new InvalidOperationException($"The creature has no joint '{path}'.");
}

/// <summary>Paths of a four-legged creature's joints. It faces +x (turning it is a negative x scale) and stands on the origin.</summary>
public static class CreaturePaths
{
    public const string Model = "Model";
    public const string Body = "Model/Body";
    public const string Neck = "Model/Body/Neck";
    public const string Head = "Model/Body/Neck/Head";
    public const string LegFL = "Model/Body/LegFL";
    public const string LegFR = "Model/Body/LegFR";
    public const string LegBL = "Model/Body/LegBL";
    public const string LegBR = "Model/Body/LegBR";
    public const string Tail = "Model/Body/Tail";

    public static string Lower(string leg) => leg + "/Lower";

    /// <summary>The tail's segments, root first.</summary>
    public static string TailSegment(int index)
    {
        var path = Tail;
        for (int i = 1; i < index; i++)
            path += "/Tail" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return path;
    }

    public static readonly string[] Legs = { LegFL, LegFR, LegBL, LegBR };

    public static RigChannels Channels(int tailSegments)
    {
        var rig = new RigChannels().Mover(Body, Vector3.Zero).Joint(Body).Joint(Neck).Joint(Head);
        foreach (var leg in Legs)
            rig.Joint(leg).Joint(Lower(leg));
        for (int i = 1; i <= tailSegments; i++)
            rig.Joint(TailSegment(i));
        return rig;
    }
}
