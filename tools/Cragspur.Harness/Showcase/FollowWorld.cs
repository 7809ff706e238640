namespace Cragspur.Harness;

/// <summary>Keeps a UI marker over a point of the world as the main camera sees it.</summary>
internal sealed class FollowWorld : Component
{
    public required Transform Target;
    public required RectTransform Marker;

    /// <summary>The root canvas's rectangle, whose centre is the marker's origin.</summary>
    public required RectTransform Canvas;

    public Vector3 Offset;

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        var screen = camera.WorldToScreenPoint(Target.Position + Offset);
        if (Canvas.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local))
            Marker.AnchoredPosition = local;
    }
}
