namespace Cragspur.Game;

/// <summary>What the version stamped in a save asks of the load.</summary>
public enum VersionType
{
    /// <summary>Load it as it is.</summary>
    Normal = 0,

    /// <summary>Written by a newer game: the player must update first.</summary>
    Updata = 1,

    /// <summary>Written by an older major or minor version: load it and migrate.</summary>
    compatibility = 2,
}
