namespace Cragspur.Assets;

/// <summary>
/// The numbers that make the climb feel as it does: gravity, the hero's body, and the curves of the rope, the hook
/// and the camera. One unit is a metre; the rope reaches 50; the hero weighs 100.
/// </summary>
public static class HeroTuning
{
    /// <summary>A little above the earth's: the swing falls with weight and the hero never floats.</summary>
    public const float Gravity = 13.5f;

    public const float Mass = 100f;

    /// <summary>The hero's body is a ball about the size of his torso and hips.</summary>
    public const float BodyRadius = 0.75f;

    /// <summary>Air barely slows him; the rope does the work.</summary>
    public const float LinearDrag = 0.05f;

    /// <summary>Spins from hard hits fade within a second or so.</summary>
    public const float AngularDrag = 2.5f;

    public const float Friction = 0.35f;
    public const float Bounciness = 0.05f;

    /// <summary>Seconds of the extra pull right after the hook bites.</summary>
    public const float TimeToBoostFor = 0.35f;

    /// <summary>The reel curve: none at the rest length, rising fast, full speed from 16 long.</summary>
    public static Curve ReelSpeed() => Curve.Polyline((0f, 0f), (0.15f, 0.35f), (0.5f, 0.78f), (1f, 1f));

    /// <summary>The boost over rope length relative to the rest length: nothing when short, full from three times it.</summary>
    public static Curve BoostOverLength() => Curve.Polyline((1f, 0f), (1.5f, 0.5f), (3f, 1f));

    /// <summary>A light hooked object comes up to full reeling over the ramp time.</summary>
    public static Curve LightObjectRamp() => Curve.Polyline((0f, 0.2f), (1f, 1f));

    /// <summary>Hooked loose objects come in faster on a long rope.</summary>
    public static Curve PullInObjects() => Curve.Polyline((0f, 0.2f), (1f, 1f));

    /// <summary>The hook leaves the hand fast and slows a little as it nears the rock; above 0 at 0.</summary>
    public static Curve HookSpeed() => Curve.Polyline((0f, 1.5f), (0.5f, 1.2f), (1f, 0.9f));

    /// <summary>The hero slides from the helicopter's depth onto the play plane as the climb starts.</summary>
    public static Curve DepthTransition() => Curve.EaseInOut(0f, 1f, 1f, 0f);

    /// <summary>
    /// Seconds of the hero's velocity the camera looks ahead. The rope throws him at 30 m/s and more, so a full
    /// second would frame a point off the screen; a third keeps him in view with room ahead.
    /// </summary>
    public const float CameraLookAhead = 0.35f;

    /// <summary>The camera's follow speed over distance: still when on target, quick to catch up; 0 at 0.</summary>
    public static Curve CameraTrackSpeed() => Curve.Polyline((0f, 0f), (0.1f, 0.12f), (0.4f, 0.45f), (1f, 1f));

    /// <summary>The camera eases into following over the first seconds of a climb.</summary>
    public static Curve CameraEaseIn() => Curve.EaseInOut(0f, 0.05f, 1f, 1f);
}
