/*
 * Checks the life of a sound instance: its playback states, when its handle stops being valid,
 * voice limits, parameters and pausing. Most tests build the fixture without an attached output,
 * so the system runs the mixer itself and states move on with each Runtime.Tick of a sixtieth of a
 * second. The two that measure sound attach the output and use Mix instead.
 * AudioSystem.CreateInstance is static, so the fixture has to be made before it is called.
 */
namespace Cragspur.Engine.Tests.Audio;

public sealed class SoundInstanceTests
{
    [Fact]
    public void Unknown_path_gives_the_invalid_instance_which_is_silent_and_logs_nothing()
    {
        using var f = new AudioFixture();
        int thread = Environment.CurrentManagedThreadId;
        var logged = new List<LogEntry>();
        void Sink(LogEntry e)
        {
            // Log.Written is static and can carry entries from other threads, so only those
            // written by this test's thread are kept.
            if (Environment.CurrentManagedThreadId == thread)
                lock (logged)
                    logged.Add(e);
        }
        // Subscribed after the fixture is built, so its start-up messages are not counted.
        Log.Written += Sink;
        try
        {
            var instance = AudioSystem.CreateInstance("event:/FX/Level/NoSuchThing");
            instance.Set3DPosition(Vector3.One);
            instance.SetParameter("velocity", 1f);
            instance.SetVolume(2f);
            instance.SetTimelinePosition(300);
            instance.Start();
            instance.SetPaused(true);
            instance.Stop(true);
            instance.Release();
            AudioSystem.GetBus("vca:/Nowhere").Volume = 0.3f;
            // Mixed after all the calls, so a command wrongly queued for the missing event would
            // have taken effect before the checks.
            var output = f.Mix(0.2f);

            Assert.False(instance.IsValid);
            Assert.Equal(SoundInstance.Invalid, instance);
            Assert.Equal(PlaybackState.Stopped, instance.PlaybackState);
            Assert.False(instance.GetPaused());
            Assert.Equal(0f, instance.GetParameter("velocity"));
            Assert.False(AudioSystem.GetBus("vca:/Nowhere").IsValid);
            Assert.Equal(0, f.Audio.LiveInstances);
            Assert.True(AudioAnalysis.IsSilent(output));
        }
        finally
        {
            // A handler left on a static event would go on collecting entries from later tests.
            Log.Written -= Sink;
        }
        Assert.Empty(logged);
    }

    [Fact]
    public void States_run_from_starting_to_playing_and_through_stopping_to_stopped_on_the_frame_clock()
    {
        // No device: the system keeps the mixer running itself, so states move with the frames alone.
        using var f = new AudioFixture(driveMixer: false);
        var rotor = AudioSystem.CreateInstance(DemoRecipes.Rotor);
        // A new instance is valid but stopped. Start only moves it to Starting, and the next tick
        // makes it Playing.
        Assert.Equal(PlaybackState.Stopped, rotor.PlaybackState);
        rotor.Start();
        Assert.Equal(PlaybackState.Starting, rotor.PlaybackState);
        f.Runtime.Tick(AudioFixture.Frame);
        Assert.Equal(PlaybackState.Playing, rotor.PlaybackState);

        rotor.Stop(allowFadeOut: true);
        Assert.Equal(PlaybackState.Stopping, rotor.PlaybackState);
        var seen = new List<PlaybackState>();
        // The cap of 60 frames, twice the fade, makes a fade that never ends fail the test instead
        // of hanging it.
        for (int i = 0; i < 60 && rotor.PlaybackState != PlaybackState.Stopped; i++)
        {
            f.Runtime.Tick(AudioFixture.Frame);
            seen.Add(rotor.PlaybackState);
        }
        // The fade is half a second: about thirty frames of stopping, then stopped.
        Assert.InRange(seen.Count(s => s == PlaybackState.Stopping), 25, 32);
        Assert.Equal(PlaybackState.Stopped, seen[^1]);
        // It was never released, so stopping leaves the handle valid and the same instance can
        // start again.
        Assert.True(rotor.IsValid);

        rotor.Start();
        f.Runtime.Tick(AudioFixture.Frame);
        rotor.Stop(allowFadeOut: false);
        // Without a fade the state changes inside the call, with no tick in between.
        Assert.Equal(PlaybackState.Stopped, rotor.PlaybackState);
    }

    [Fact]
    public void A_released_instance_is_freed_when_it_ends_and_a_one_shot_ends_on_its_own()
    {
        using var f = new AudioFixture(driveMixer: false);
        var hook = AudioSystem.CreateInstance(DemoRecipes.Hook);
        hook.Start();
        // Releasing a started instance does not cut it off; the handle stays valid until the sound
        // ends.
        hook.Release();
        Assert.True(hook.IsValid);
        f.Runtime.Tick(AudioFixture.Frame);
        Assert.Equal(PlaybackState.Playing, hook.PlaybackState);
        Assert.True(hook.IsValid);
        // Forty frames are about 0.67 s, longer than the hook's 0.45 s or 27 frames, with room for
        // a detuned, slower play.
        for (int i = 0; i < 40; i++)
            f.Runtime.Tick(AudioFixture.Frame);
        Assert.False(hook.IsValid);
        Assert.Equal(PlaybackState.Stopped, hook.PlaybackState);
        Assert.Equal(0, f.Audio.LiveInstances);

        // Kept and not released, it stays valid and stopped, and can play again.
        var kept = AudioSystem.CreateInstance(DemoRecipes.Hook);
        kept.Start();
        for (int i = 0; i < 40; i++)
            f.Runtime.Tick(AudioFixture.Frame);
        Assert.True(kept.IsValid);
        Assert.Equal(PlaybackState.Stopped, kept.PlaybackState);
        // Already stopped, so the release frees it at once, without waiting for a frame.
        kept.Release();
        Assert.False(kept.IsValid);
    }

    [Fact]
    public void Starting_past_an_events_voice_limit_stops_its_oldest_instance()
    {
        using var f = new AudioFixture(driveMixer: false);
        // The array order is the starting order, which makes blips[0] the oldest.
        var blips = new[] { f.Play(DemoRecipes.Blip), f.Play(DemoRecipes.Blip) };
        f.Runtime.Tick(AudioFixture.Frame);
        var third = f.Play(DemoRecipes.Blip);
        // Only two of a blip's roughly six frames have passed after this tick, so the first one
        // was stopped by the limit and did not simply run out.
        f.Runtime.Tick(AudioFixture.Frame);
        Assert.Equal(PlaybackState.Stopped, blips[0].PlaybackState);
        Assert.Equal(PlaybackState.Playing, blips[1].PlaybackState);
        Assert.Equal(PlaybackState.Playing, third.PlaybackState);
    }

    [Fact]
    public void A_parameter_that_ends_the_event_fades_it_out_and_parameters_read_back_clamped()
    {
        using var f = new AudioFixture(driveMixer: false);
        var rotor = f.Play(DemoRecipes.Rotor);
        f.Runtime.Tick(AudioFixture.Frame);
        rotor.SetParameter("stop", 5f);
        // The 5 is clamped and reads back as 1. The same call has already begun the fade, before
        // any tick.
        Assert.Equal(1f, rotor.GetParameter("stop"));
        Assert.Equal(PlaybackState.Stopping, rotor.PlaybackState);
        // A name the event does not declare is ignored and reads as 0, with no exception.
        rotor.SetParameter("nonsense", 1f);
        Assert.Equal(0f, rotor.GetParameter("nonsense"));
    }

    [Fact]
    public void Pausing_holds_the_state_and_a_paused_instance_stops_at_once()
    {
        using var f = new AudioFixture(driveMixer: false);
        var rotor = f.Play(DemoRecipes.Rotor);
        f.Runtime.Tick(AudioFixture.Frame);
        rotor.SetPaused(true);
        for (int i = 0; i < 5; i++)
            f.Runtime.Tick(AudioFixture.Frame);
        Assert.True(rotor.GetPaused());
        // Pausing does not show in PlaybackState, so callers have to ask GetPaused.
        Assert.Equal(PlaybackState.Playing, rotor.PlaybackState);
        // A fade is allowed here, yet the paused instance goes straight to Stopped and skips
        // Stopping.
        rotor.Stop(allowFadeOut: true);
        Assert.Equal(PlaybackState.Stopped, rotor.PlaybackState);
    }

    [Fact]
    public void A_rendering_parameter_set_in_the_starting_frame_picks_the_take_rendered_for_it()
    {
        int Crossings(float distance)
        {
            using var f = new AudioFixture();
            var beep = f.Play(DemoRecipes.Beep);
            // Set after Start but before Mix first updates the system, so it still counts for the
            // choice of take.
            beep.SetParameter("distance", distance);
            var output = f.Mix(0.2f);
            int rising = 0;
            // Reads the left channel only and counts each step from below zero to zero or above,
            // which happens once per cycle. The beep lasts 0.25 s, so it sounds through all of the
            // 0.2 s mixed.
            for (int i = 2; i < output.Length; i += 2)
                if (output[i - 2] < 0f && output[i] >= 0f)
                    rising++;
            return rising;
        }
        // Rendered at 1800/sqrt(distance) Hz: over 0.2 s about 208 cycles near and 120 far, give or take a play's detune.
        Assert.InRange(Crossings(3f), 195, 222);
        // The two ranges do not overlap, so playing the same take for both distances fails one of
        // the checks.
        Assert.InRange(Crossings(9f), 112, 128);
    }
}
