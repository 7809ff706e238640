using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cragspur.Desktop.Audio;

/// <summary>
/// Plays the engine's mixer on the sound card. The device's own thread asks for samples through a stream callback
/// and the mixer fills them there, so a slow frame never starves the speakers; latency is the device's period, a few
/// tens of milliseconds. Without a sound card it logs one line and the game plays on in silence, the audio system
/// then keeping time itself.
/// </summary>
public sealed class DeviceAudioOutput : IAudioOutput
{
    private const int SampleRate = AudioSystem.RenderSampleRate;
    private const int SampleBits = 32;
    private const int Channels = 2;

    /// <summary>About 21 ms at 48 kHz: the stream's own buffer, should the device ever pull through it.</summary>
    private const int StreamBufferFrames = 1024;

    // The callback has no user argument, so the mixer it feeds is held here; one device output runs per process.
    private static volatile AudioMixer? _feeding;
    private static volatile bool _callbackFailed;

    private AudioSystem? _system;
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streaming;
    private bool _failureLogged;

    /// <summary>True once the device is open and playing the mix.</summary>
    public bool IsPlaying => _streaming;

    public void Start(Runtime runtime)
    {
        if (_deviceOpen)
            return;
        _system = runtime.GetSystem<AudioSystem>();
        QuietAlsa.Install();
        Raylib.InitAudioDevice();
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (!_deviceOpen)
        {
            Log.Info("No sound device: the game plays on in silence.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, SampleBits, Channels);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Info("The sound device refused a stream: the game plays on in silence.");
            return;
        }
        _feeding = _system.Mixer;
        _callbackFailed = false;
        unsafe
        {
            Raylib.SetAudioStreamCallback(_stream, &FillFromDevice);
        }
        Raylib.PlayAudioStream(_stream);
        _system.AttachOutput();
        _streaming = true;
    }

    /// <summary>After each frame: notices a failed mix and keeps the stream running.</summary>
    public void Update()
    {
        if (!_streaming)
            return;
        if (_callbackFailed && !_failureLogged)
        {
            _failureLogged = true;
            Log.Error("The sound mix failed on the device thread; output continues silent where it failed.");
        }
        if (!Raylib.IsAudioStreamPlaying(_stream))
            Raylib.PlayAudioStream(_stream);
    }

    public void Stop()
    {
        if (_streaming)
        {
            Raylib.StopAudioStream(_stream);
            _feeding = null;
            Raylib.UnloadAudioStream(_stream);
            _system?.DetachOutput();
            _streaming = false;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
        _system = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void FillFromDevice(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Channels);
        var mixer = _feeding;
        if (mixer is null)
        {
            output.Clear();
            return;
        }
        try
        {
            mixer.Fill(output, SampleRate);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; the window's thread reports it.
            output.Clear();
            _callbackFailed = true;
        }
    }
}
