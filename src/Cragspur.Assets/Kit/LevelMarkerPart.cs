namespace Cragspur.Assets;

/// <summary>How far the player has come with a level on the map.</summary>
public enum MarkerState
{
    /// <summary>Finished: a blue disc with its number.</summary>
    Done,

    /// <summary>The next to play: a larger orange disc.</summary>
    Current,

    /// <summary>Not yet open: a grey disc with a lock.</summary>
    Locked,
}

/// <summary>A numbered disc on the map that opens its level when pressed.</summary>
public sealed class LevelMarkerPart(Entity entity, Button button, Text number, Image icon, MarkerState state) : KitPart(entity)
{
    public Button Button { get; } = button;

    public Text Number { get; } = number;

    /// <summary>The lock shown on a locked marker.</summary>
    public Image LockIcon { get; } = icon;

    public MarkerState State { get; } = state;
}
