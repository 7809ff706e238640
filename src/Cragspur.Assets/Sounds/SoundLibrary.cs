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
        ArgumentNullException.ThrowIfNull(audio);
        LevelSounds.Register(audio);
        GadgetSounds.Register(audio);
        UiSounds.Register(audio);
        SurvivorSounds.Register(audio);
        EnviroSounds.Register(audio);
        AnimalSounds.Register(audio);
        CharacterSounds.Register(audio);
        MusicSounds.Register(audio);
    }
}
