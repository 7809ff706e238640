namespace Cragspur.Game;

/// <summary>What a moving object the hook lands on is, for the landing's sound and whether it holds at all.</summary>
public enum GrappleAnchorKind
{
    CollapsingPanel = 0,
    IceCollapser = 1,
    Collapser = 2,
}
