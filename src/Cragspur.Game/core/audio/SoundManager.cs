namespace Cragspur.Game;

/// <summary>
/// The game's one door to the sound events. It plays events by path at a transform or a point, keeps the instances
/// that callers want to control later in a tracked list so they can be stopped, paused or asked whether they play,
/// moves sounds along with the transforms they were started on, holds the current music, and sets the two mixer
/// volume controls, one for effects and one for music. Created on first use and kept for the whole run.
/// </summary>
public sealed class SoundManager : Component
{
    public const string K_FX_VCA_PATH = "vca:/FX";
    public const string K_MUSIC_VCA_PATH = "vca:/Music";

    private const string ObjectName = nameof(SoundManager);

    /// <summary>Music volume, 0 to 1; other code may write it and then apply it with <see cref="SetMusicVolume"/>.</summary>
    public float musicVolume = 1f;

    /// <summary>Effects volume, 0 to 1; other code may write it and then apply it with <see cref="SetFXVolume"/>.</summary>
    public float fxVolume = 1f;

    /// <summary>An effects volume put aside by <see cref="ChangeAndSaveFXVolume"/>.</summary>
    public float savedFXVolume;

    /// <summary>The tracked instances, in start order.</summary>
    public List<SoundInstance> eventsList = new();

    /// <summary>Playing instances that follow a transform.</summary>
    public List<SoundManagerMovingSound> positionEvents = new();

    /// <summary>The current music; the invalid instance until music is first played.</summary>
    public SoundInstance music = SoundInstance.Invalid;

    /// <summary>The manager, or null when none has been created in this run.</summary>
    public static SoundManager? instance
    {
        get
        {
            var current = RunState<SoundManager>.Instance;
            return current == null ? null : current;
        }
    }

    /// <summary>The manager, created on a new scene object named after the class when there is none.</summary>
    public static SoundManager Instance
    {
        get
        {
            var current = instance;
            if (current is not null)
                return current;
            return new Entity(ObjectName).AddComponent<SoundManager>();
        }
    }

    protected override void OnCreated()
    {
        var existing = instance;
        if (existing is not null && existing != this)
        {
            Destroy(Entity);
            return;
        }
        RunState<SoundManager>.Instance = this;
        Entity.KeepAcrossScenes();
        eventsList = new List<SoundInstance>();
        positionEvents = new List<SoundManagerMovingSound>();
    }

    protected override void OnFrame()
    {
        for (int i = positionEvents.Count - 1; i >= 0; i--)
        {
            var moving = positionEvents[i];
            if (moving.eventIns.PlaybackState == PlaybackState.Stopped)
            {
                positionEvents.RemoveAt(i);
                continue;
            }
            // A destroyed transform leaves its sound where it was until the sound stops.
            if (moving.transform.Entity != null)
                moving.eventIns.Set3DPosition(moving.transform.Position);
        }

        // A tracked sound that has ended by itself is let go, so the audio system can free it.
        for (int i = eventsList.Count - 1; i >= 0; i--)
        {
            var tracked = eventsList[i];
            if (tracked.PlaybackState != PlaybackState.Stopped)
                continue;
            eventsList.RemoveAt(i);
            tracked.Release();
        }
    }

    // ---- playing ----

    /// <summary>Starts a tracked event that follows <paramref name="transform"/>; a volume above 0 replaces the event's own.</summary>
    public SoundInstance PlayEvent(string path, Transform transform, float volume)
    {
        var sound = CreateInstance(path);
        if (!sound.IsValid)
            return sound;
        sound.Set3DPosition(transform.Position);
        sound.Start();
        positionEvents.Add(new SoundManagerMovingSound(transform, sound));
        eventsList.Add(sound);
        if (volume > 0f)
            sound.SetVolume(volume);
        return sound;
    }

    /// <summary>Starts a tracked event at a fixed world position; a volume above 0 replaces the event's own.</summary>
    public SoundInstance PlayEvent(string path, Vector3 position, float volume)
    {
        var sound = CreateInstance(path);
        if (!sound.IsValid)
            return sound;
        sound.Set3DPosition(position);
        sound.Start();
        eventsList.Add(sound);
        if (volume > 0f)
            sound.SetVolume(volume);
        return sound;
    }

    /// <summary>Plays an event once, following <paramref name="transform"/>; it cannot be stopped or asked about.</summary>
    public void PlayOneShotSound(string path, Transform transform)
    {
        var sound = CreateInstance(path);
        if (!sound.IsValid)
            return;
        sound.Set3DPosition(transform.Position);
        sound.Start();
        positionEvents.Add(new SoundManagerMovingSound(transform, sound));
        sound.Release();
    }

    /// <summary>Plays an event once at a fixed position with its parameters set first, in list order.</summary>
    public void PlayOneShotSound(string path, Vector3 position, List<SoundManagerParameter>? parameters = null)
    {
        var sound = CreateInstance(path);
        if (!sound.IsValid)
            return;
        if (parameters is not null)
            foreach (var parameter in parameters)
                UpdateEventParameter(sound, parameter);
        sound.Set3DPosition(position);
        sound.Start();
        sound.Release();
    }

    /// <summary>Replaces the music: a playing one is stopped with its fade-out, then the new one is tracked and kept.</summary>
    public SoundInstance PlayMusic(string path, Transform transform)
    {
        StopPlayingMusic();
        music = PlayEvent(path, transform, 0f);
        return music;
    }

    public SoundInstance PlayMusic(string path, Vector3 position)
    {
        StopPlayingMusic();
        music = PlayEvent(path, position, 0f);
        return music;
    }

    // ---- tracked instances ----

    /// <summary>True while the instance is tracked and sounding; one still starting, fading out or stopped is not.</summary>
    public bool IsPlaying(SoundInstance sound) =>
        eventsList.Contains(sound) && sound.PlaybackState == PlaybackState.Playing;

    /// <summary>Stops a tracked instance, over its fade-out when <paramref name="fadeout"/>; an untracked one is left alone.</summary>
    public void StopEvent(SoundInstance sound, bool fadeout)
    {
        if (!eventsList.Remove(sound))
            return;
        sound.Stop(fadeout);
        sound.Release();
    }

    /// <summary>Stops every tracked instance, the music among them, and forgets them all.</summary>
    public void StopAllEvents(bool fadeout)
    {
        foreach (var sound in eventsList)
        {
            sound.Stop(fadeout);
            sound.Release();
        }
        eventsList.Clear();
    }

    public void PauseEvent(SoundInstance sound)
    {
        if (eventsList.Contains(sound))
            sound.SetPaused(true);
    }

    public void ResumeEvent(SoundInstance sound)
    {
        if (eventsList.Contains(sound))
            sound.SetPaused(false);
    }

    public void PauseAllEvents()
    {
        foreach (var sound in eventsList)
            sound.SetPaused(true);
    }

    public void ResumeAllEvents()
    {
        foreach (var sound in eventsList)
            sound.SetPaused(false);
    }

    /// <summary>Sets a named parameter of any instance, tracked or not.</summary>
    public void UpdateEventParameter(SoundInstance sound, SoundManagerParameter? parameter)
    {
        if (parameter is null || parameter.name is null)
            return;
        sound.SetParameter(parameter.GetName(), parameter.GetValue());
    }

    public void UpdateEventParameters(SoundInstance sound, List<SoundManagerParameter>? parameters)
    {
        if (parameters is null)
            return;
        foreach (var parameter in parameters)
            UpdateEventParameter(sound, parameter);
    }

    // ---- volumes ----

    /// <summary>Applies <see cref="fxVolume"/> to the effects control.</summary>
    public void SetFXVolume()
    {
        var control = AudioSystem.GetBus(K_FX_VCA_PATH);
        if (!control.IsValid)
            return;
        control.Volume = fxVolume;
    }

    /// <summary>Applies <see cref="musicVolume"/> to the music control and to the playing music's own level.</summary>
    public void SetMusicVolume()
    {
        var control = AudioSystem.GetBus(K_MUSIC_VCA_PATH);
        if (!control.IsValid)
            return;
        control.Volume = musicVolume;
        if (music.IsValid && IsPlaying(music))
            music.SetVolume(musicVolume);
    }

    public void ChangeFXVolume(float newVolume)
    {
        fxVolume = newVolume;
        SetFXVolume();
    }

    public void ChangeMusicVolume(float newVolume)
    {
        musicVolume = newVolume;
        SetMusicVolume();
    }

    /// <summary>
    /// Sets both volumes for the moment, leaving the player's stored settings alone: adverts and the community panel
    /// silence the game this way and put back what was there.
    /// </summary>
    public static void ApplyVolumesWithoutStoring(float fx, float music)
    {
        var sound = Instance;
        sound.ChangeFXVolume(fx);
        sound.ChangeMusicVolume(music);
    }

    /// <summary>Puts the effects volume aside and sets a new one without applying it.</summary>
    public void ChangeAndSaveFXVolume(float newVolume)
    {
        savedFXVolume = fxVolume;
        fxVolume = newVolume;
    }

    /// <summary>Takes back the effects volume put aside, without applying it.</summary>
    public void RestoreFXVolume() => fxVolume = savedFXVolume;

    // ---- internals ----

    /// <summary>An instance of the event, or the invalid one for a path that names none or when sound is not ready.</summary>
    private static SoundInstance CreateInstance(string path) =>
        Runtime.HasCurrent && !string.IsNullOrEmpty(path) ? AudioSystem.CreateInstance(path) : SoundInstance.Invalid;

    private void StopPlayingMusic()
    {
        if (music.IsValid && IsPlaying(music))
            StopEvent(music, true);
    }
}
