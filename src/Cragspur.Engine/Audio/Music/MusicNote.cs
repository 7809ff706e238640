namespace Cragspur.Engine.Audio;

/// <summary>One note of a <see cref="Score"/>: when, how long it is held, what and how hard.</summary>
public readonly record struct MusicNote(double Start, double Length, int Midi, float Velocity, Instrument Instrument, float Pan, int Seed);
