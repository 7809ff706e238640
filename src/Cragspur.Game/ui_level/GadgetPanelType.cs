/*
 * Names where the reward-chest screen was opened from; Hud passes Game.
 */
namespace Cragspur.Game;

public enum GadgetPanelType
{
    Game = 1,
    Main = 2,
    LimitLevel = 3,
}
