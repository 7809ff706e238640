namespace Cragspur.Game;

/// <summary>A colour kept on an object for the designers; the game itself reads none of it.</summary>
public sealed class MeshColour : Component
{
    public static readonly HashSet<Color> savedColours = new();

    public Color meshColour = new(0f, 0f, 1f, 1f);
}
