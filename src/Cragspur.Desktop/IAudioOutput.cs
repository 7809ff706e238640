namespace Cragspur.Desktop;

/// <summary>
/// The sound device side of the host: started once the game is set up, updated after every frame, stopped before the
/// game quits. Without a sound card an output starts silent and the game plays on.
/// </summary>
public interface IAudioOutput
{
    void Start(Runtime runtime);

    /// <summary>Called on the window's thread after each frame; feeds the device whatever it is ready to take.</summary>
    void Update();

    void Stop();
}
