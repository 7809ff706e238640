namespace Cragspur.Engine.Graphics;

/// <summary>Camera layers the engine itself uses; the game names its own.</summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int UI = 5;
}
