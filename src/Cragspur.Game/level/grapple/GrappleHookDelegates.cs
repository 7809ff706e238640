namespace Cragspur.Game;

/// <summary>The hook was launched or came back to the hero.</summary>
public delegate void GrappleHookLaunchAction();

/// <summary>The hook landed at a point of the play plane.</summary>
public delegate void GrappleHookAction(Vector2 pointConnectedTo);
