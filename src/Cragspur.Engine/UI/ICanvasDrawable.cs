namespace Cragspur.Engine.UI;

/// <summary>
/// A 3D renderer that may sit under a canvas: models, lines and particles inside panels, the world map's scenery
/// inside a scroll view. Under a canvas it is drawn by the canvas, in hierarchy order between the flat graphics, with
/// world coordinates in the canvas's space (screen pixels); world cameras leave it out.
/// </summary>
public interface ICanvasDrawable
{
    /// <summary>Whether it has anything to draw now (enabled, on an active entity, with a mesh).</summary>
    bool IsVisibleInCanvas { get; }

    /// <summary>Adds its draw items, world matrices included, to <paramref name="into"/>.</summary>
    void CollectCanvasItems(List<DrawItem> into);
}
