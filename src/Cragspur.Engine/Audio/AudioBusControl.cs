namespace Cragspur.Engine.Audio;

/// <summary>
/// A mixer volume control found by path ("vca:/FX", "vca:/Music"). The default value is the control that was not
/// found: setting its volume does nothing.
/// </summary>
public readonly struct AudioBusControl : IEquatable<AudioBusControl>
{
    public const string EffectsPath = "vca:/FX";
    public const string MusicPath = "vca:/Music";

    private readonly AudioSystem? _system;

    internal AudioBusControl(AudioSystem system, AudioBus bus)
    {
        _system = system;
        Bus = bus;
    }

    public bool IsValid => _system is not null;

    public AudioBus Bus { get; }

    /// <summary>0 to 1 (more boosts); glided by the mixer.</summary>
    public float Volume
    {
        get => _system?.GetBusVolume(Bus) ?? 0f;
        set => _system?.SetBusVolume(Bus, value);
    }

    public void SetVolume(float volume) => Volume = volume;

    public float GetVolume() => Volume;

    /// <summary>The bus a control path names, or null.</summary>
    public static AudioBus? BusOf(string path) => path switch
    {
        EffectsPath => AudioBus.Effects,
        MusicPath => AudioBus.Music,
        _ => null,
    };

    public bool Equals(AudioBusControl other) => ReferenceEquals(_system, other._system) && Bus == other.Bus;

    public override bool Equals(object? obj) => obj is AudioBusControl other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_system, Bus);

    public static bool operator ==(AudioBusControl a, AudioBusControl b) => a.Equals(b);

    public static bool operator !=(AudioBusControl a, AudioBusControl b) => !a.Equals(b);
}
