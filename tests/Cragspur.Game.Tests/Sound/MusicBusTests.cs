/*
 * Plays music through SoundManager and mixes the output by hand, turning down first the effects
 * volume and then the music volume. Only the second may silence it. Nothing sounds until the
 * library is registered and its renders are finished, so both the constructor and the test wait
 * for them.
 */
using Cragspur.Assets.Sounds;

namespace Cragspur.Game.Tests.Sound;

/// <summary>The game's music reaches the speakers through the music control, whatever the effects control says.</summary>
public sealed class MusicBusTests : IDisposable
{
    private const int Rate = AudioSystem.RenderSampleRate;
    private const float Frame = 1 / 60f;
    private const float SilentDb = -60f;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 9, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
    private readonly AudioSystem _audio;

    public MusicBusTests()
    {
        _audio = _runtime.GetSystem<AudioSystem>();
        _audio.AttachOutput();
        SoundLibrary.RegisterMusic(_audio);
        Assert.True(_audio.WaitForRenders(TimeSpan.FromSeconds(60)));
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("event:/Music/EffectLowMystery")]
    [InlineData("event:/MusicDB/Gameplay_Menu")]
    public void Music_is_heard_through_the_music_control_and_not_the_effects_control(string path)
    {
        var sound = SoundManager.Instance;
        sound.PlayEvent(path, Vector3.Zero, 0f);
        // A short mix carries the play request through an audio update, so that the wait below
        // covers any render it starts.
        Mix(0.05f);
        Assert.True(_audio.WaitForRenders(TimeSpan.FromSeconds(60)));
        // Into the title's swell, where it is well under way.
        Mix(3f);

        sound.ChangeFXVolume(0f);
        Assert.False(AudioAnalysis.IsSilent(Mix(0.5f), SilentDb));
        sound.ChangeMusicVolume(0f);
        // This tenth of a second is thrown away, so sound still fading after the change does not
        // count against the silence.
        Mix(0.1f);
        Assert.True(AudioAnalysis.IsSilent(Mix(0.5f), SilentDb));
    }

    private float[] Mix(float seconds)
    {
        _audio.Update(Frame);
        // Two samples per frame, one for each stereo channel.
        var buffer = new float[2 * (int)(seconds * Rate)];
        _audio.Mixer.Fill(buffer, Rate);
        _audio.Update(Frame);
        return buffer;
    }
}
