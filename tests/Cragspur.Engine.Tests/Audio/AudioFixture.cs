namespace Cragspur.Engine.Tests.Audio;

/// <summary>A runtime with the demonstration events registered and rendered, and a mixer the test fills itself.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const int Rate = AudioSystem.RenderSampleRate;
    public const float Frame = 1 / 60f;

    public AudioFixture(bool driveMixer = true)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 7, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        Audio = Runtime.GetSystem<AudioSystem>();
        if (driveMixer)
            Audio.AttachOutput();
        DemoRecipes.RegisterAll(Audio);
        Assert.True(Audio.WaitForRenders(TimeSpan.FromSeconds(20)));
    }

    public Runtime Runtime { get; }

    public AudioSystem Audio { get; }

    /// <summary>Hands the frame's commands over and mixes <paramref name="seconds"/> of output.</summary>
    public float[] Mix(float seconds)
    {
        Audio.Update(Frame);
        var buffer = new float[2 * (int)(seconds * Rate)];
        Audio.Mixer.Fill(buffer, Rate);
        Audio.Update(Frame);
        return buffer;
    }

    public SoundInstance Play(string path, Vector3 position = default)
    {
        var instance = Audio.NewInstance(path);
        instance.Set3DPosition(position);
        instance.Start();
        return instance;
    }

    public void Dispose() => Runtime.Dispose();
}
