namespace Cragspur.Game;

/// <summary>Marks a panel with a priority for layouts that order panels by it.</summary>
public sealed class UIPanelPriority : Component
{
    public int Priority;
}
