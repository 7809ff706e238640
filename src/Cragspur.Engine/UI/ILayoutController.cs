namespace Cragspur.Engine.UI;

/// <summary>
/// A component that lays out rectangles: a stack or grid places its children, a size fitter sizes its own
/// rectangle. The layout pass first asks every controller, deepest first, to measure (so a parent can use its
/// children's preferred sizes), then, from the top down, to set its rectangles after its own is final.
/// </summary>
public interface ILayoutController
{
    /// <summary>Measures preferred sizes from the children; children were measured first.</summary>
    void CalculateLayoutInput();

    /// <summary>Sets rectangles; this controller's own rectangle's parents are already laid out.</summary>
    void SetLayout();
}
