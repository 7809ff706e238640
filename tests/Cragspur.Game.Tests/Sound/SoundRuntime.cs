namespace Cragspur.Game.Tests.Sound;

/// <summary>
/// A runtime with no sound device, so the audio system runs its mixer silently on each frame's time, and a few
/// plain events: a short blip, a loop, and a one-second loop at every music and ambience path the game plays.
/// </summary>
internal sealed class SoundRuntime : IDisposable
{
    public const string Blip = "event:/FX/Test/Blip";
    public const string Loop = "event:/FX/Test/Loop";
    public const float Frame = 1 / 60f;

    private const float BlipSeconds = 0.1f;

    public SoundRuntime()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 11, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        Audio = Runtime.GetSystem<AudioSystem>();
        Audio.RegisterEvent(Blip, new SoundEventDescription { Renderer = Tone, Seconds = BlipSeconds, Is3D = false });
        Audio.RegisterEvent(Loop, Looping());
        string[] music =
        [
            SFXLib.Music.MainMenu, .. SFXLib.Music.MainMenuSimples, .. SFXLib.Music.LevelMusics, .. SFXLib.Music.EndlessLevelMusics,
            SFXLib.Music.PathMusicDB("Gameplay_EndlessMode_CNY"), SFXLib.Music.StingerEnd1,
            P_AmbienceManager.K_AMBIENCE_WARM, P_AmbienceManager.K_AMBIENCE_COOL, P_AmbienceManager.K_AMBIENCE_SAND,
            P_AmbienceManager.K_AMBIENCE_VOLCANO, P_AmbienceManager.K_AMBIENCE_FIRST, P_AmbienceManager.K_AMBIENCE_FROZEN,
            P_AmbienceManager.K_AMBIENCE_EASTER,
        ];
        foreach (string path in music)
            Audio.RegisterEvent(path, Looping());
        Assert.True(Audio.WaitForRenders(TimeSpan.FromSeconds(60)));
    }

    public Runtime Runtime { get; }

    public AudioSystem Audio { get; }

    public SoundManager Sound => SoundManager.Instance;

    /// <summary>Runs frames until <paramref name="seconds"/> of time have passed.</summary>
    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            Runtime.Tick(Frame);
    }

    public void Dispose() => Runtime.Dispose();

    private static SoundEventDescription Looping() => new()
    {
        Renderer = Tone,
        Seconds = 1f,
        IsLooping = true,
        Is3D = false,
        FadeOutSeconds = 0.2f,
        Parameters = [new SoundParameter { Name = "stop", EndsEvent = true }],
    };

    private static void Tone(SoundRenderContext c)
    {
        var osc = new Oscillator(Waveform.Sine);
        for (int i = 0; i < c.Frames; i++)
            c.Write(i, 0.3f * osc.Next(440f, c.SampleRate));
    }
}
