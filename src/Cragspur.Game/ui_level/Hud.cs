namespace Cragspur.Game;

/// <summary>The panel over a climb.</summary>
public sealed class Hud : UIGroup
{
}
