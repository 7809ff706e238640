namespace Cragspur.Assets.Sounds;

/// <summary>
/// How the game's events are mixed, in a few kinds: sounds in the world that fade with distance from the hero,
/// screen sounds that are heard wherever their widget is, loops of either, and the parameters the game sets.
/// </summary>
internal static class Describe
{
    /// <summary>Within this of the listener a world sound plays at full level: about what the camera shows.</summary>
    private const float WorldNear = 22f;

    /// <summary>Farther than this a world sound is silent.</summary>
    private const float WorldFar = 95f;

    private const float ScreenPitchJitter = 0.12f;
    private const float ScreenVolumeJitter = 0.5f;
    private const float LoopFade = 0.3f;

    public static SoundEventDescription World(SoundRenderer renderer, float seconds, params SoundParameter[] parameters) => new()
    {
        Renderer = renderer,
        Seconds = seconds,
        MinDistance = WorldNear,
        MaxDistance = WorldFar,
        Parameters = parameters,
    };

    public static SoundEventDescription WorldLoop(SoundRenderer renderer, float seconds, float fadeOut = LoopFade,
        params SoundParameter[] parameters) => new()
        {
            Renderer = renderer,
            Seconds = seconds,
            IsLooping = true,
            FadeOutSeconds = fadeOut,
            MinDistance = WorldNear,
            MaxDistance = WorldFar,
            Parameters = parameters,
        };

    public static SoundEventDescription Screen(SoundRenderer renderer, float seconds, params SoundParameter[] parameters) => new()
    {
        Renderer = renderer,
        Seconds = seconds,
        Is3D = false,
        PitchJitterSemitones = ScreenPitchJitter,
        VolumeJitterDb = ScreenVolumeJitter,
        Parameters = parameters,
    };

    public static SoundEventDescription ScreenLoop(SoundRenderer renderer, float seconds, float fadeOut = LoopFade,
        params SoundParameter[] parameters) => new()
        {
            Renderer = renderer,
            Seconds = seconds,
            IsLooping = true,
            Is3D = false,
            FadeOutSeconds = fadeOut,
            PitchJitterSemitones = ScreenPitchJitter,
            VolumeJitterDb = ScreenVolumeJitter,
            Parameters = parameters,
        };

    /// <summary>
    /// A stereo bed heard everywhere: the mountains' ambiences. Each is long and heard only on its own mountains, so
    /// it renders when its level asks for it rather than at start.
    /// </summary>
    public static SoundEventDescription Bed(SoundRenderer renderer, float seconds, float fadeOut) => new()
    {
        Renderer = renderer,
        Seconds = seconds,
        Channels = 2,
        IsLooping = true,
        Is3D = false,
        FadeOutSeconds = fadeOut,
        LoopCrossfadeSeconds = 1f,
        PitchJitterSemitones = 0f,
        VolumeJitterDb = 0f,
        MaxVoices = 2,
        RenderWhenNeeded = true,
    };

    /// <summary>A composed piece on the music bus, where its path puts it; a track loops, a short piece plays once.</summary>
    public static SoundEventDescription Music(SoundStreamFactory stream, bool loops, float fadeOut) => new()
    {
        Stream = stream,
        IsLooping = loops,
        Channels = 2,
        Is3D = false,
        FadeOutSeconds = fadeOut,
        PitchJitterSemitones = 0f,
        VolumeJitterDb = 0f,
        MaxVoices = 2,
    };

    /// <summary>A one-off stereo piece on the music bus, rendered whole like an effect.</summary>
    public static SoundEventDescription MusicPiece(SoundRenderer renderer, float seconds, float fadeOut) => new()
    {
        Renderer = renderer,
        Seconds = seconds,
        Channels = 2,
        Is3D = false,
        FadeOutSeconds = fadeOut,
        Variations = 1,
        PitchJitterSemitones = 0f,
        VolumeJitterDb = 0f,
        MaxVoices = 2,
    };

    // ---- the parameters the game sets ----

    /// <summary>How hard something hit or how fast it swings, 0 to 1: softer hits are quieter and duller.</summary>
    public static SoundParameter Velocity => new()
    {
        Name = "velocity",
        Default = 0.6f,
        Volume = v => 0.25f + 0.75f * v,
        LowPassHz = v => 1500f + 16000f * v * v,
    };

    /// <summary>A rope's swing speed, 0 to 1: faster swings are louder and higher.</summary>
    public static SoundParameter SwingVelocity => new()
    {
        Name = "velocity",
        Default = 0.4f,
        Volume = v => 0.15f + 0.85f * v,
        Pitch = v => 0.85f + 0.4f * v,
        LowPassHz = v => 1200f + 9000f * v,
    };

    /// <summary>Set to 1 to let a looping event end.</summary>
    public static SoundParameter Stop => new() { Name = "stop", EndsEvent = true };

    /// <summary>A level on top of the event's own, 0 to 1.</summary>
    public static SoundParameter Level => new() { Name = "volume", Default = 1f, Volume = v => v };

    /// <summary>How close a heated object is to what it can stand, 0 to 1: the sizzle grows and brightens.</summary>
    public static SoundParameter Hot => new()
    {
        Name = "hot",
        Default = 0.3f,
        Volume = v => 0.3f + 0.7f * v,
        LowPassHz = v => 2500f + 15000f * v,
    };

    /// <summary>The radar's beep interval times four: 3.2 near, 8.8 middle. Each band has its own rendered pitch.</summary>
    public static SoundParameter Distance => new() { Name = "distance", Default = 3.2f, Minimum = 3f, Maximum = 9f, RenderSteps = 3 };
}
