namespace Cragspur.Assets;

/// <summary>The level helicopter's flights, as animator states.</summary>
public static class HelicopterFlightStates
{
    public const string FlyToReadyPosition = "Helicopter_FlyToReadyPosition";
    public const string FlyAwayAfterIntro = "Helicopter_FlyAwayAfterIntro";
    public const string HoverAtReadyPosition = "Helicopter_HoverAtReadyPosition";
    public const string FlyInOnFinishingLevel = "Helicopter_FlyInOnFinishingLevel";
    public const string EndlessHelp = "Helicopter_EndlessHelp";
    public const string FlyInBeforeRescue = "Helicopter_FlyInBeforeRescue";
}

/// <summary>
/// Flights for an animator on the object that carries a helicopter: each moves and tilts that object (path "")
/// relative to its parent, which the level puts at the flight's goal. They come in from off screen on the left
/// (the view is about 37 units wide), hover with a gentle bob, and leave up and to the right.
/// </summary>
public static class HelicopterFlights
{
    private const float Off = 34f;
    private const float NoseDown = -12f;
    private static readonly Lazy<AnimationClip[]> SharedClips = new(CreateClips);

    /// <summary>Adds the flight states; the animator starts hovering.</summary>
    public static void AddTo(Animator animator)
    {
        foreach (var clip in SharedClips.Value)
            animator.AddClip(clip);
        animator.DefaultState = HelicopterFlightStates.HoverAtReadyPosition;
    }

    private static AnimationClip[] CreateClips()
    {
        var rig = new RigChannels().Mover("", Vector3.Zero).Joint("");
        ClipBuilder Clip(string name, float length, bool loop) => new(rig, name, length, loop);

        var hover = Clip(HelicopterFlightStates.HoverAtReadyPosition, 2.4f, true)
            .PosY("", 0f, 0.35f, 0f).RotZ("", 1.5f, -1.5f, 1.5f);
        var toReady = Clip(HelicopterFlightStates.FlyToReadyPosition, 3f, false)
            .Key("", AnimatedProperty.PositionX, (0f, -Off), (2.4f, 0.6f), (3f, 0f))
            .Key("", AnimatedProperty.PositionY, (0f, 10f), (2.4f, 0.3f), (3f, 0f))
            .Key("", AnimatedProperty.RotationZ, (0f, NoseDown), (2f, NoseDown * 0.6f), (2.5f, 6f), (3f, 0f));
        var away = Clip(HelicopterFlightStates.FlyAwayAfterIntro, 3f, false)
            .Key("", AnimatedProperty.PositionX, (0f, 0f), (0.6f, -0.8f), (3f, Off + 8f))
            .Key("", AnimatedProperty.PositionY, (0f, 0f), (0.6f, 1.2f), (3f, 18f))
            .Key("", AnimatedProperty.RotationZ, (0f, 0f), (0.6f, 4f), (1.2f, NoseDown * 1.4f), (3f, NoseDown));
        // The level-end screen comes 2 s after the hero reaches the flag: the helicopter is over the flag by then.
        var finish = Clip(HelicopterFlightStates.FlyInOnFinishingLevel, 2f, false)
            .Key("", AnimatedProperty.PositionX, (0f, Off), (1.4f, -0.5f), (2f, 0f))
            .Key("", AnimatedProperty.PositionY, (0f, 16f), (1.4f, 7.3f), (2f, 7f))
            .Key("", AnimatedProperty.RotationZ, (0f, -NoseDown), (1.1f, -NoseDown * 0.6f), (1.6f, -5f), (2f, 0f))
            .RotY("", 180f);
        var endless = Clip(HelicopterFlightStates.EndlessHelp, 5f, false)
            .Key("", AnimatedProperty.PositionX, (0f, -Off), (2f, 0f), (2.5f, 0f), (5f, Off + 8f))
            .Key("", AnimatedProperty.PositionY, (0f, 12f), (2f, 4f), (2.5f, 4f), (5f, 20f))
            .Key("", AnimatedProperty.RotationZ, (0f, NoseDown), (1.6f, NoseDown * 0.5f), (2.1f, 5f), (2.5f, 0f), (3.2f, NoseDown * 1.3f), (5f, NoseDown));
        var rescue = Clip(HelicopterFlightStates.FlyInBeforeRescue, 4f, false)
            .Key("", AnimatedProperty.PositionX, (0f, -Off), (1.8f, -14f), (2.8f, -13f), (4f, Off + 8f))
            .Key("", AnimatedProperty.PositionY, (0f, 30f), (1.8f, 24f), (2.8f, 24f), (4f, 36f))
            .Key("", AnimatedProperty.RotationZ, (0f, NoseDown), (1.8f, 4f), (2.8f, 0f), (3.3f, NoseDown), (4f, NoseDown));
        return new[] { hover.Build(), toReady.Build(), away.Build(), finish.Build(), endless.Build(), rescue.Build() };
    }
}
