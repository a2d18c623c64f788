using System.Diagnostics;
using System.Globalization;
using CarBattle.Core;
using CarBattle.Core.Sounds;
using Engine.Audio;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Objects;

// Plays the title music and a button click through the desktop audio output for a few seconds, so that a
// recording of the sound device can prove sound gets there. Options: --seconds N, --pump (refill from the loop
// instead of the device's callback), --wav PATH (also write what was mixed, device or not).
double seconds = 2.0;
bool pump = false;
string? wavPath = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--pump": pump = true; break;
        case "--wav": wavPath = args[++i]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

using var runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
CoreContent.Register(runtime, new BuildSettings());
var watch = Stopwatch.StartNew();
var music = GameSounds.Render("bgm_title");
var click = GameSounds.Render("button_press");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rendered bgm_title ({music.Length:0.00} s) and button_press in {watch.Elapsed.TotalMilliseconds:0} ms"));

var system = runtime.System<AudioSystem>();
var musicSource = new GameObject("Music").AddComponent<AudioSource>();
musicSource.Clip = music;
musicSource.Loop = true;
musicSource.Volume = 0.8f;
musicSource.Play();
var clickSource = new GameObject("Click").AddComponent<AudioSource>();

bool ready = DesktopAudioOutput.OpenDevice();
using var output = new DesktopAudioOutput(system.Mixer, useCallback: !pump);
bool started = ready && output.Start();
Console.WriteLine($"device ready: {ready}, output started: {started}, mode: {(pump ? "pump" : "callback")}");

var recorded = new List<float>();
var block = new float[735 * AudioMixer.Channels];
var clock = Stopwatch.StartNew();
int frames = (int)(seconds * 60);
for (int f = 0; f < frames; f++)
{
    if (f % 30 == 0) clickSource.PlayOneShot(click);
    runtime.Step();
    if (started) output.Pump();
    else if (wavPath is not null)
    {
        // No device pulls: mix here so the file still shows what would have played.
        system.Mixer.Mix(block);
        recorded.AddRange(block);
    }
    // Keep the loop near real time so the device and the game clock agree.
    double due = (f + 1) / 60.0;
    double wait = due - clock.Elapsed.TotalSeconds;
    if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
}
output.Dispose();
DesktopAudioOutput.CloseDevice();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mixed {system.Mixer.FramesMixed} frames in {clock.Elapsed.TotalSeconds:0.00} s; music still playing: {musicSource.IsPlaying}"));

if (wavPath is not null && recorded.Count > 0) WriteWav(wavPath, recorded);
return 0;

static void WriteWav(string path, List<float> samples)
{
    using var writer = new BinaryWriter(File.Create(path));
    int bytes = samples.Count * 2;
    writer.Write("RIFF"u8);
    writer.Write(36 + bytes);
    writer.Write("WAVEfmt "u8);
    writer.Write(16);
    writer.Write((short)1);
    writer.Write((short)AudioMixer.Channels);
    writer.Write(AudioMixer.SampleRate);
    writer.Write(AudioMixer.SampleRate * AudioMixer.Channels * 2);
    writer.Write((short)(AudioMixer.Channels * 2));
    writer.Write((short)16);
    writer.Write("data"u8);
    writer.Write(bytes);
    foreach (float s in samples) writer.Write((short)Math.Clamp(s * 32767f, -32768f, 32767f));
}
