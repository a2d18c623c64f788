using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Feeds the engine's mixer to the sound card through one Raylib audio stream (44.1 kHz, stereo, float).
/// The backend opens the device (<see cref="OpenDevice"/>), creates this with the runtime's mixer, calls
/// <see cref="Start"/> once and <see cref="Pump"/> every frame. Without a device <see cref="Start"/> returns false
/// and the game goes on silently: sources keep their own clocks, so nothing in the game notices.
///
/// By default the device's own thread pulls samples through a callback, so sound keeps flowing while a frame
/// stalls (a scene being built); the pumped mode refills the stream's buffers from the game loop instead.
///
/// To check that sound really reaches the device on a machine without speakers, run <c>.ci/audio-check.sh</c>:
/// it starts a PulseAudio server with a null sink, records the sink's monitor with <c>parec</c> while
/// <c>tests/AudioCheck</c> plays music and a click through this class, and has <c>sox</c> measure that the
/// recording is not silent.
/// </summary>
public sealed unsafe class DesktopAudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer; two are queued, about 46 ms in all.</summary>
    public const int BufferFrames = 1024;

    // The stream callback carries no user pointer, so the one running output's mixer is kept here.
    private static AudioMixer? s_callbackMixer;

    private readonly AudioMixer _mixer;
    private readonly bool _useCallback;
    private readonly float[] _pumpBuffer = new float[BufferFrames * AudioMixer.Channels];
    private AudioStream _stream;
    private bool _running;

    public DesktopAudioOutput(AudioMixer mixer, bool useCallback = true)
    {
        _mixer = mixer ?? throw new ArgumentNullException(nameof(mixer));
        _useCallback = useCallback;
    }

    public bool IsRunning => _running;

    /// <summary>Opens the sound device; false when the machine has none (then every output stays silent).</summary>
    public static bool OpenDevice()
    {
        if (!Raylib.IsAudioDeviceReady()) Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public static void CloseDevice()
    {
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    /// <summary>Starts the stream; false (and nothing done) when the device is not ready or another output runs.</summary>
    public bool Start()
    {
        if (_running) return true;
        if (!Raylib.IsAudioDeviceReady()) return false;
        if (_useCallback && s_callbackMixer is not null) return false;

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(_stream)) return false;
        if (_useCallback)
        {
            s_callbackMixer = _mixer;
            Raylib.SetAudioStreamCallback(_stream, &FillFromMixer);
        }
        else
        {
            Pump();
        }
        Raylib.PlayAudioStream(_stream);
        _running = true;
        return true;
    }

    /// <summary>Once per frame: refills the stream's spent buffers in the pumped mode; nothing to do with the callback.</summary>
    public void Pump()
    {
        if (_useCallback || !Raylib.IsAudioStreamValid(_stream)) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Mix(_pumpBuffer);
            fixed (float* data = _pumpBuffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_running) return;
        _running = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        if (_useCallback && ReferenceEquals(s_callbackMixer, _mixer)) s_callbackMixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void FillFromMixer(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        try
        {
            var mixer = s_callbackMixer;
            if (mixer is null) samples.Clear();
            else mixer.Mix(samples);
        }
        catch (Exception)
        {
            // Nothing may escape into the device thread; a failed block plays as silence.
            samples.Clear();
        }
    }
}
