namespace Cragspur.Game;

/// <summary>
/// A creature that can catch and hold other bodies. What the bodies it holds tell it lives here; the creatures' own
/// behaviour is written with the hazards.
/// </summary>
public partial class Animal : LivingThing
{
    /// <summary>The body it holds hit rock hard while swinging; the base creature does nothing.</summary>
    public virtual void OnSwingerHittingSurfaceHard()
    {
    }

    /// <summary>Its prey shot the rope while held; the base creature does nothing.</summary>
    public virtual void OnPreyConnectingGrappleWhilstCaptured()
    {
    }

    /// <summary>A mountain cat, whose catches count for the missions.</summary>
    public virtual bool IsMountainCat => false;
}
