/*
 * Tests how SoundManager starts, tracks, stops and moves sounds, using the silent mixer and plain
 * test events of SoundRuntime. Time passes only through Run, so a test starts or stops a sound,
 * runs some frames and then reads the state. The waits are chosen around a blip of 0.1 s and a
 * loop that fades for 0.2 s. The manager's eventsList and positionEvents are read directly to see
 * when a sound is let go.
 */
namespace Cragspur.Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundRuntime _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_tracked_sound_plays_from_the_next_frame_and_is_let_go_once_it_ends()
    {
        var sound = _s.Sound;
        var blip = sound.PlayEvent(SoundRuntime.Blip, sound.Transform, 0f);
        // Starting only queues the sound. The mixer takes it up as frames run, so before the first
        // tick it does not count as playing.
        Assert.False(sound.IsPlaying(blip));
        _s.Run(3 * SoundRuntime.Frame);
        Assert.True(sound.IsPlaying(blip));

        // Three frames are about 0.05 s, half the blip. Another 0.3 s takes it well past its end,
        // leaving the manager frames in which to drop it.
        _s.Run(0.3f);
        Assert.False(sound.IsPlaying(blip));
        Assert.DoesNotContain(blip, sound.eventsList);
        Assert.Empty(sound.positionEvents);
        Assert.False(blip.IsValid);
    }

    [Fact]
    public void Only_tracked_sounds_can_be_stopped_and_a_stopped_one_is_freed_after_its_fade()
    {
        var sound = _s.Sound;
        sound.PlayOneShotSound(SoundRuntime.Loop, sound.Transform);
        // The instance is fetched from the newest positionEvents entry, where one-shot sounds are
        // held without joining eventsList. That is why the StopEvent below leaves it playing.
        var oneShot = sound.positionEvents[^1].GetEventInstance();
        var loop = sound.PlayEvent(SoundRuntime.Loop, Vector3.Zero, 0f);
        _s.Run(3 * SoundRuntime.Frame);

        sound.StopEvent(oneShot, false);
        // With true the loop fades: it leaves eventsList at once but remains Stopping for 0.2 s.
        // It is still valid after the next 0.05 s or so and is freed within the 0.4 s that follow.
        sound.StopEvent(loop, true);
        Assert.DoesNotContain(loop, sound.eventsList);
        Assert.Equal(PlaybackState.Stopping, loop.PlaybackState);
        _s.Run(3 * SoundRuntime.Frame);
        Assert.Equal(PlaybackState.Playing, oneShot.PlaybackState);
        _s.Run(0.4f);
        Assert.False(loop.IsValid);

        var music = sound.PlayMusic(SoundRuntime.Loop, sound.Transform);
        _s.Run(3 * SoundRuntime.Frame);
        sound.StopAllEvents(false);
        // The field keeps the stopped instance, so a music value that is set does not mean music
        // is playing; IsPlaying has to be asked.
        Assert.Equal(music, sound.music);
        Assert.False(sound.IsPlaying(sound.music));
        Assert.Empty(sound.eventsList);
    }

    [Fact]
    public void New_music_fades_out_the_playing_music_but_not_music_still_starting()
    {
        var sound = _s.Sound;
        var first = sound.PlayMusic(SfxMenu, sound.Transform);
        _s.Run(3 * SoundRuntime.Frame);
        var second = sound.PlayMusic(SfxLevel, sound.Transform);
        Assert.Equal(PlaybackState.Stopping, first.PlaybackState);
        Assert.Equal(second, sound.music);

        // No frame runs between these two calls, so the third is still starting when the fourth
        // arrives. It is not faded out, and both go on playing, with the field holding the newer
        // one.
        var third = sound.PlayMusic(SfxMenu, sound.Transform);
        var fourth = sound.PlayMusic(SfxLevel, sound.Transform);
        _s.Run(3 * SoundRuntime.Frame);
        Assert.True(sound.IsPlaying(third));
        Assert.True(sound.IsPlaying(fourth));
        Assert.Equal(fourth, sound.music);
    }

    [Fact]
    public void Volumes_reach_the_mixer_controls_and_the_playing_music_only_when_applied()
    {
        var sound = _s.Sound;
        var music = sound.PlayMusic(SfxMenu, sound.Transform);
        _s.Run(3 * SoundRuntime.Frame);

        sound.musicVolume = 0.5f;
        sound.SetMusicVolume();
        Assert.Equal(0.5f, AudioSystem.GetBus(SoundManager.K_MUSIC_VCA_PATH).Volume);
        Assert.Equal(0.5f, music.GetVolume());

        sound.ChangeFXVolume(0.3f);
        Assert.Equal(0.3f, AudioSystem.GetBus(SoundManager.K_FX_VCA_PATH).Volume);
        // The level from before the call, 0.3, is what gets saved, not the 0 passed in, and the
        // bus keeps its 0.3. RestoreFXVolume then brings fxVolume back to the saved level.
        sound.ChangeAndSaveFXVolume(0f);
        Assert.Equal(0.3f, sound.savedFXVolume);
        Assert.Equal(0.3f, AudioSystem.GetBus(SoundManager.K_FX_VCA_PATH).Volume);
        sound.RestoreFXVolume();
        Assert.Equal(0.3f, sound.fxVolume);
    }

    [Fact]
    public void An_unknown_path_gives_the_invalid_instance_that_is_never_tracked()
    {
        var sound = _s.Sound;
        var none = sound.PlayEvent("event:/FX/Nowhere", sound.Transform, 1f);
        sound.PlayOneShotSound("event:/FX/Nowhere", Vector3.Zero, [new SoundManagerParameter("velocity", 1f)]);
        Assert.False(none.IsValid);
        Assert.Empty(sound.eventsList);
        Assert.Empty(sound.positionEvents);
        Assert.False(sound.IsPlaying(none));
        // Stopping the invalid instance must simply return; an exception here would fail the test.
        sound.StopEvent(none, true);
    }

    [Fact]
    public void A_sound_follows_its_transform_and_stays_put_once_the_transform_is_gone()
    {
        var sound = _s.Sound;
        var mover = new Entity("mover");
        var loop = sound.PlayEvent(SoundRuntime.Loop, mover.Transform, 0f);
        mover.Transform.Position = new Vector3(4f, 5f, 0f);
        _s.Run(2 * SoundRuntime.Frame);
        Assert.Equal(new Vector3(4f, 5f, 0f), loop.Get3DPosition());

        EngineObject.Destroy(mover);
        _s.Run(2 * SoundRuntime.Frame);
        Assert.Single(sound.positionEvents);
        Assert.Equal(new Vector3(4f, 5f, 0f), loop.Get3DPosition());
        // The loop's "stop" parameter is declared with EndsEvent, so setting it ends the sound
        // through its 0.2 s fade. The entry that outlived its transform is then removed.
        sound.UpdateEventParameter(loop, new SoundManagerParameter("stop", 1f));
        _s.Run(0.4f);
        Assert.Empty(sound.positionEvents);
    }

    [Fact]
    public void The_manager_is_made_on_first_use_and_a_second_one_removes_itself()
    {
        // This reads the plain field, which creates nothing. Using the fixture's Sound property
        // first would go through Instance and make the manager too early.
        Assert.Null(SoundManager.instance);
        var first = SoundManager.Instance;
        Assert.Equal("SoundManager", first.Entity.Name);
        Assert.Same(first, SoundManager.Instance);

        var extra = new Entity("extra").AddComponent<SoundManager>();
        _s.Run(SoundRuntime.Frame);
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed component as null.
        Assert.True(extra == null);
        Assert.Same(first, SoundManager.instance);
    }

    private static string SfxMenu => SFXLib.Music.MainMenu;

    private static string SfxLevel => SFXLib.Music.LevelMusics[0];
}
