namespace Cragspur.Engine.Audio;

/// <summary>
/// Synthesises one take of an event into <see cref="SoundRenderContext.Output"/>. It must draw all its randomness
/// from the context, so the same seed gives the same samples. It runs on a worker thread and must not touch the
/// engine's objects.
/// </summary>
public delegate void SoundRenderer(SoundRenderContext context);

/// <summary>Creates the stream of a long event (music) from a seed; composing is quick, rendering happens later.</summary>
public delegate ISoundStream SoundStreamFactory(int seed);
