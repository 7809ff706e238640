namespace Cragspur.Game;

/// <summary>One row of an event's coin table: a chance, in percent, of an amount between min and max.</summary>
public readonly record struct EventCoinRatio(int min, int max, float ratio);
