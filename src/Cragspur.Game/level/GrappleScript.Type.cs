namespace Cragspur.Game;

/// <summary>The rope between the hero's hand and the hook; moving objects remember the rope that last held them.</summary>
public sealed partial class GrappleScript : Component;
