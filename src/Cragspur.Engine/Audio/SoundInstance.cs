namespace Cragspur.Engine.Audio;

/// <summary>
/// A handle to one play of an event, from <see cref="AudioSystem.CreateInstance"/>. The default value is the
/// invalid instance: everything on it does nothing, it reads as stopped, and nothing is logged. Instances are used
/// from the game's thread only.
/// </summary>
public readonly struct SoundInstance : IEquatable<SoundInstance>
{
    private readonly SoundInstanceState? _state;

    internal SoundInstance(SoundInstanceState state) => _state = state;

    /// <summary>The handle that refers to nothing.</summary>
    public static SoundInstance Invalid => default;

    /// <summary>False for the invalid instance and for a released instance once it has stopped.</summary>
    public bool IsValid => _state is { Freed: false };

    /// <summary>The event's path, or null for the invalid instance.</summary>
    public string? Path => _state?.Sound.Path;

    public PlaybackState PlaybackState => IsValid ? _state!.State : PlaybackState.Stopped;

    /// <summary>Starts (or restarts) it; it sounds from the end of this frame.</summary>
    public void Start()
    {
        if (IsValid)
            _state!.System.StartInstance(_state);
    }

    /// <summary>Stops it: over the event's fade-out when <paramref name="allowFadeOut"/>, otherwise at once.</summary>
    public void Stop(bool allowFadeOut)
    {
        if (IsValid)
            _state!.System.StopInstance(_state, allowFadeOut);
    }

    public void SetPaused(bool paused)
    {
        if (IsValid)
            _state!.System.PauseInstance(_state, paused);
    }

    public bool GetPaused() => IsValid && _state!.Paused;

    /// <summary>Lets the instance go: it is freed when it stops (at once when it already has).</summary>
    public void Release()
    {
        if (IsValid)
            _state!.System.ReleaseInstance(_state);
    }

    /// <summary>Sets a named parameter; a name the event lacks is ignored.</summary>
    public void SetParameter(string name, float value)
    {
        if (IsValid)
            _state!.System.SetInstanceParameter(_state, name, value);
    }

    /// <summary>A parameter's value; 0 for a name the event lacks.</summary>
    public float GetParameter(string name)
    {
        if (!IsValid)
            return 0f;
        int i = _state!.Sound.Description.ParameterIndex(name);
        return i < 0 ? 0f : _state.Values[i];
    }

    /// <summary>The instance's own level, a gain on top of the event's (1 leaves it).</summary>
    public void SetVolume(float volume)
    {
        if (IsValid)
            _state!.Volume = float.IsFinite(volume) ? MathF.Max(0f, volume) : 1f;
    }

    public float GetVolume() => IsValid ? _state!.Volume : 0f;

    /// <summary>Where it sounds from, in world units; a 2D event ignores it.</summary>
    public void Set3DPosition(Vector3 position)
    {
        if (IsValid)
            _state!.Position = position;
    }

    public Vector3 Get3DPosition() => IsValid ? _state!.Position : Vector3.Zero;

    /// <summary>Moves the playhead to <paramref name="milliseconds"/> from the start, before or after starting.</summary>
    public void SetTimelinePosition(int milliseconds)
    {
        if (IsValid)
            _state!.System.SeekInstance(_state, milliseconds / 1000.0);
    }

    public bool Equals(SoundInstance other) => ReferenceEquals(_state, other._state);

    public override bool Equals(object? obj) => obj is SoundInstance other && Equals(other);

    public override int GetHashCode() => _state?.GetHashCode() ?? 0;

    public static bool operator ==(SoundInstance a, SoundInstance b) => a.Equals(b);

    public static bool operator !=(SoundInstance a, SoundInstance b) => !a.Equals(b);

    public override string ToString() => _state is null ? "SoundInstance(invalid)" : $"SoundInstance({_state.Sound.Path}, {PlaybackState})";
}
