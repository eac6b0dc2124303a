using Lawnguard.Engine;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// The sound of a windowed run. It starts off the main thread while the window opens: the audio
/// device first, then the sounds, read from the cache next to the art's or made afresh, which the
/// device's mixer plays from where they are. Muted, or on a machine with no device, it says so in
/// one log line, makes no sounds, and the game runs on silently.
/// </summary>
internal sealed class GameAudio : IDisposable
{
    private readonly RaylibAudioDevice? device;
    private readonly SoundBank? bank;

    private GameAudio(RaylibAudioDevice? device, SoundBank? bank)
    {
        this.device = device;
        this.bank = bank;
    }

    public static Task<GameAudio> Start(bool mute, Func<RaylibAudioDevice?> open, Func<SoundBank> load)
    {
        SoundLibrary.Clear();
        if (mute)
        {
            Log.Info("sound is off (--mute)");
            return Task.FromResult(new GameAudio(null, null));
        }
        return Task.Run(() => Open(open, load));
    }

    private static GameAudio Open(Func<RaylibAudioDevice?> open, Func<SoundBank> load)
    {
        var device = open();
        if (device is null)
        {
            Log.Info("no audio device found: the game plays without sound");
            return new GameAudio(null, null);
        }
        try
        {
            return new GameAudio(device, load());
        }
        catch (Exception e)
        {
            // Sound is not worth the game: whatever went wrong, it plays on silently.
            Log.Error($"the sounds could not be loaded ({e}); the game plays without sound");
            device.Dispose();
            return new GameAudio(null, null);
        }
    }

    /// <summary>The game's own sounds, with the cache in the data folder's cache folder.</summary>
    public static SoundBank LoadBank(string dataFolder) => SoundBank.Load(Sprite.AssetsRoot, Path.Combine(dataFolder, "cache", "sounds"), Log.Warn);

    /// <summary>On the main thread, before the first frame: the game's hooks play through the device from here on.</summary>
    public GameAudio Connect()
    {
        if (device is null) return this;
        bank!.Register();
        AudioOutput.device = device;
        return this;
    }

    public void Dispose()
    {
        if (device is null) return;
        EffectVoices.StopAll();
        AudioOutput.device = SilentAudioDevice.Instance;
        SoundLibrary.Clear();
        device.Dispose();
    }
}
