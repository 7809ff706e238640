namespace Cragspur.Assets;

/// <summary>
/// A level as designers write it ("Levels/Level_ID.json"): the mountain's outlines, each with the name of the mesh
/// settings that turn it into rock or snow and a stored seed; the objects placed on it, by kind; the out-of-bounds
/// box; and the route a bot taps along to climb it. Points are [x, y] on the play plane, in metres.
/// </summary>
public sealed class LevelFile
{
    /// <summary>The level's id in the level table.</summary>
    public string id = string.Empty;

    /// <summary>The zone whose look (sky, ridges, dressing) the level wears.</summary>
    public string zone = string.Empty;

    /// <summary>A designer's word on the level's idea.</summary>
    public string idea = string.Empty;

    /// <summary>Where the helicopter hovers with the hero aboard before the climb.</summary>
    public float[] start = [0f, 0f];

    /// <summary>The out-of-bounds box: [minX, minY, maxX, maxY].</summary>
    public float[] bounds = [0f, 0f, 0f, 0f];

    public LevelOutline[] outlines = [];

    public LevelObject[] objects = [];

    public RouteStep[] route = [];
}

/// <summary>One closed outline of the mountain.</summary>
public sealed class LevelOutline
{
    public string name = string.Empty;

    /// <summary>The mountain layer it belongs to: "Back" (the wall), "Snow" or "Front" (blocking rock).</summary>
    public string layer = string.Empty;

    /// <summary>The mesh settings' name, such as "First_LayerBack_RockBackWall".</summary>
    public string settings = string.Empty;

    /// <summary>The stored seed, so the mountain is the same at each load.</summary>
    public int seed;

    /// <summary>Where the outline's own origin sits; its points are relative to it.</summary>
    public float[] at = [0f, 0f];

    public float[][] points = [];
}

/// <summary>
/// One placed object. Kinds: "Flag" (the summit marker), "Pickup" (a pickup point, named P_1 to P_3), "Pine",
/// "Stone", "Tuft" and "SnowCap" (dressing on a ledge); the hazards drawn as outlines: "LooseRock", "Icicle",
/// "CollapsingPanel" and "Lava" (an outline in <see cref="points"/>); "Waterfall" and "DeathZone" (a box hanging
/// from or centred on <see cref="at"/>, sized by <see cref="span"/>); "Dynamite" and "Avalanche"; and "Goat" and
/// "MountainCat" (creatures, standing on a blocking rock at their feet).
/// </summary>
public sealed class LevelObject
{
    public string kind = string.Empty;

    public string name = string.Empty;

    public float[] at = [0f, 0f];

    /// <summary>Depth in front of (negative) or behind (positive) the play plane, for dressing.</summary>
    public float z;

    /// <summary>Size of dressing; 1 is its normal size.</summary>
    public float size = 1f;

    public int seed;

    /// <summary>The outline of a hazard drawn as one, relative to <see cref="at"/>.</summary>
    public float[][] points = [];

    /// <summary>The mesh settings of an outlined hazard, when not its kind's own.</summary>
    public string settings = string.Empty;

    /// <summary>A creature placed turned round: a goat then faces right, a cat left.</summary>
    public bool mirrored;

    /// <summary>Width and height of an object that is a box.</summary>
    public float[] span = [];
}

/// <summary>One tap of the bot's route: where, and what it waits for before the next tap.</summary>
public sealed class RouteStep
{
    public float[] tap = [0f, 0f];

    /// <summary>The next tap comes once the hero is this close to this tap's point.</summary>
    public float reach = RouteStep.DefaultReach;

    /// <summary>Or once this many seconds have passed since this tap.</summary>
    public float within = RouteStep.DefaultWithin;

    public const float DefaultReach = 5f;
    public const float DefaultWithin = 4f;
}
