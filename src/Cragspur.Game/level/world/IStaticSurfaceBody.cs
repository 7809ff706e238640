namespace Cragspur.Game;

/// <summary>
/// A loose body that counts as rock for impacts (loose rocks and icicles): hitting it can daze, injure and destroy,
/// as hitting the ungrappleable surface can.
/// </summary>
public interface IStaticSurfaceBody
{
}
