namespace Cragspur.Engine.Graphics;

/// <summary>
/// A system that adds to each frame the graphics system builds: the UI adds overlay passes (and scene passes for
/// models shown in its panels), particles add items to the cameras' passes. Contributors run in order of
/// <see cref="ContributionOrder"/> after the cameras' passes are filled and before their items are sorted, so items
/// added to a <see cref="RenderView.Pass"/> are sorted with the rest; give them a <see cref="DrawItem.Depth"/> from
/// <see cref="RenderView.DepthOf"/> and build them with <see cref="DrawItem.Create"/> so mirroring is flagged.
/// </summary>
public interface IRenderContributor
{
    /// <summary>Lower contributes first.</summary>
    int ContributionOrder { get; }

    /// <summary>
    /// Adds passes to <paramref name="frame"/> or items to the views' passes. Scene passes of cameras take their
    /// camera's depth as <see cref="RenderPass.SortKey"/>; overlays drawn over the world take a larger key.
    /// </summary>
    void Contribute(RenderFrame frame, IReadOnlyList<RenderView> views);
}
