namespace Cragspur.Game;

/// <summary>A hazard the hook can land on, told apart by kind; a shattered one no longer holds the hook.</summary>
public interface IGrappleAnchor
{
    GrappleAnchorKind AnchorKind { get; }

    bool IsShattered { get; }
}
