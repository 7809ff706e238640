namespace Cragspur.Assets.Sounds;

/// <summary>
/// Every sound event the game names, each with a recipe of its own, registered with the audio system by path. Call
/// <see cref="Register"/> once at start-up, before anything plays; the effects begin rendering at once in the
/// background and the music renders ahead of wherever it plays.
/// </summary>
public static class SoundLibrary
{
    public static void Register(AudioSystem audio)
    {
        // Takes render in the order they are registered: the title's piece and the screens' clicks are heard first.
        RegisterMusic(audio);
        RegisterEffects(audio);
    }

    /// <summary>The effects alone, for tools that look at them apart from the music.</summary>
    public static void RegisterEffects(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        UiSounds.Register(audio);
        CharacterSounds.Register(audio);
        HeroineSounds.Register(audio);
        GuestCharacterSounds.Register(audio);
        EnviroSounds.Register(audio);
        LevelSounds.Register(audio);
        GadgetSounds.Register(audio);
        AnimalSounds.Register(audio);
        SurvivorSounds.Register(audio);
    }

    /// <summary>The music alone: the tracks and the short pieces under the music roots.</summary>
    public static void RegisterMusic(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        MusicSounds.Register(audio);
    }
}
