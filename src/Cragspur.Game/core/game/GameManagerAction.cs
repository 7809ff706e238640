namespace Cragspur.Game;

/// <summary>A game manager event with no arguments.</summary>
public delegate void GameManagerAction();
