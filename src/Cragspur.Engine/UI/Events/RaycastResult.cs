namespace Cragspur.Engine.UI;

/// <summary>One UI element under a screen point; a list of them runs from the top-most down.</summary>
public readonly record struct RaycastResult(Entity? Entity, Graphic? Graphic, Canvas? Canvas, int Index, Vector2 ScreenPosition)
{
    public bool IsValid => Entity is not null && Entity != null;
}
