using Cragspur.Game.Tests.Climb;

namespace Cragspur.Game.Tests.Gadgets;

/// <summary>The climbing mountain with the gadgets' templates, and gadgets started straight from them.</summary>
public abstract class GadgetWorld : ClimbWorld
{
    protected GadgetWorld()
    {
        GadgetKitTemplates.Register(Runtime);
        BuildWorld();
    }

    protected GadgetInPlayer Parts => Hero.m_GadgetInPlayer!;

    protected T Start<T>(string path) where T : GadgetBase
    {
        var gadget = Resources.LoadTemplate(path)!.Instantiate().GetComponent<T>()!;
        gadget.Init(Hero);
        return gadget;
    }

    /// <summary>Puts the hero at a point, still, as a fall or a swing would leave him.</summary>
    protected void PlaceHero(Vector2 at)
    {
        Body.Position = at;
        Body.Velocity = Vector2.Zero;
        Tick();
    }
}
