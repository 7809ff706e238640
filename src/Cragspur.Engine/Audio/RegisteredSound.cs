namespace Cragspur.Engine.Audio;

/// <summary>An event as the system keeps it: its recipe, its takes and the instances of it now sounding.</summary>
internal sealed class RegisteredSound
{
    public RegisteredSound(string path, SoundEventDescription description)
    {
        Path = path;
        Description = description;
        Bus = description.ResolveBus(path);
        Combinations = description.StepCombinations;
        int variations = description.ResolvedVariations;
        Takes = new SoundTake[variations * Combinations];
        for (int v = 0; v < variations; v++)
            for (int c = 0; c < Combinations; c++)
                Takes[v * Combinations + c] = new SoundTake(path, description, v, c);
    }

    public string Path { get; }

    public SoundEventDescription Description { get; }

    public AudioBus Bus { get; }

    public int Combinations { get; }

    public int Variations => Takes.Length / Combinations;

    public SoundTake[] Takes { get; }

    /// <summary>Instances handed to the mixer and not yet stopped, oldest first.</summary>
    public List<SoundInstanceState> Sounding { get; } = new();

    public int LastVariation { get; set; } = -1;

    public bool IsStream => Description.Stream is not null;

    /// <summary>For an event rendered when needed: its takes are rendered or rendering.</summary>
    public bool Prepared { get; set; }
}
