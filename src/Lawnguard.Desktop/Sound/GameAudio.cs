using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// The sound of a windowed run: opens the audio device and hands the game its sounds. Muted, or on
/// a machine with no device, it says so in one log line and the game runs on silently.
/// </summary>
internal sealed class GameAudio : IDisposable
{
    private readonly RaylibAudioDevice? device;

    private GameAudio(RaylibAudioDevice? device) => this.device = device;

    /// <summary>The sounds load in the background while the window opens; null <paramref name="sounds"/> means muted.</summary>
    public static GameAudio Start(Task<SoundBank>? sounds, Func<RaylibAudioDevice?> open)
    {
        SoundLibrary.Clear();
        if (sounds is null)
        {
            Log.Info("sound is off (--mute)");
            return new GameAudio(null);
        }
        var device = open();
        if (device is null)
        {
            Log.Info("no audio device found: the game plays without sound");
            return new GameAudio(null);
        }
        sounds.Result.Register();
        AudioOutput.device = device;
        return new GameAudio(device);
    }

    /// <summary>The sounds, read from the cache next to the art's or made afresh, off the main thread.</summary>
    public static Task<SoundBank> Load() =>
        Task.Run(() => SoundBank.Load(Sprite.AssetsRoot, Path.Combine(DataFolder.Path, "cache", "sounds"), Log.Warn));

    /// <summary>Each frame: keeps the music streams fed.</summary>
    public void Update() => device?.Update();

    public void Dispose()
    {
        if (device is null) return;
        EffectVoices.StopAll();
        AudioOutput.device = SilentAudioDevice.Instance;
        SoundLibrary.Clear();
        device.Dispose();
    }
}
