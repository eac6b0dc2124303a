using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// The sound card, through Raylib: one float stereo stream that the device's own thread fills from
/// the <see cref="Mixer"/> whenever it needs more, so a slow frame never leaves it short. Every clip,
/// effect or music, is a voice in that mix, played from the samples the game holds.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // The stream's callback takes no argument of ours, so it finds the mixer here; one device is open at a time.
    private static Mixer? live;
    private static bool raised;

    private readonly Mixer mixer = new();
    private AudioStream stream;

    private RaylibAudioDevice() { }

    /// <summary>The device, or null when this machine has none (then the game plays silently).</summary>
    public static RaylibAudioDevice? Open()
    {
        // It may open while the window does; its start-up lines are as unwanted as the window's.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        var device = new RaylibAudioDevice();
        raised = false; // a device opened anew may fill from a new thread
        device.stream = Raylib.LoadAudioStream(Tone.Rate, 32, 2);
        live = device.mixer;
        Raylib.SetAudioStreamCallback(device.stream, &Fill);
        Raylib.PlayAudioStream(device.stream);
        return device;
    }

    public IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop)
    {
        if (clip.handle is not ClipSamples samples || samples.Samples.Length == 0) return SilentAudioDevice.Instance;
        return mixer.Start(samples.Samples, offset, volume, pitch, loop);
    }

    public void Dispose()
    {
        // Unloading waits for the audio thread to leave the callback; it is not called again after.
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        live = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (!raised)
            {
                raised = true;
                AudioThreadPriority.RaiseThisThread();
            }
            if (live is { } mixer) mixer.Mix(stereo);
            else stereo.Clear();
        }
        catch (Exception)
        {
            // Nothing may leave the audio thread's callback; silence is the safe thing to play.
            stereo.Clear();
        }
    }
}
