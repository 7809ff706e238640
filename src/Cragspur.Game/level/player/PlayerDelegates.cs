namespace Cragspur.Game;

/// <summary>The hero died of a cause, having climbed this far from where the climb started.</summary>
public delegate void PlayerKillAction(CauseOfDeath causeOfDeath, float maxDistClimbedSoFar);

/// <summary>A news of the hero without arguments.</summary>
public delegate void PlayerAction();

/// <summary>The hero was hurt by an impact of this energy.</summary>
public delegate void PlayerCollisionAction(float impactForce);
