namespace Cragspur.Engine.Graphics;

/// <summary>
/// Marks a component whose entity's subtree is drawn by the UI rather than by the world's cameras: renderers and
/// cameras at or below it are left out of the scene passes the graphics system builds, and the UI draws them inside
/// its panels instead.
/// </summary>
public interface IDrawnByCanvas
{
}
