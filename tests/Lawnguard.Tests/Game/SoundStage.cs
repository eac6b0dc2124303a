using Lawnguard.Engine;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// The game started headless with stand-in clips behind every hook (each effect half a second, a
/// looping in-play track with a crowd layer, a menu track without) and a device that logs what it is told.
/// </summary>
internal sealed class SoundStage : IDisposable
{
    public const float EffectSeconds = 0.5f;
    public static readonly AudioClip Menu = new("menu tune", 30f), Play = new("play tune", 60f), Crowd = new("play crowd", 60f);

    public SoundStage(PreferenceStore? prefs = null)
    {
        foreach (int id in new[] { SoundId.Shot, SoundId.LimbOff, SoundId.Pause, SoundId.Lose }) SoundLibrary.SetEffect(id, new AudioClip($"effect {id}", EffectSeconds));
        SoundLibrary.SetTrack("Music/Oskelvane - Faster", new MusicTrack(Menu, null, true));
        SoundLibrary.SetTrack("Music/SelectCard", new MusicTrack(Play, Crowd, true));
        var store = prefs ?? PreferenceStore.InMemory();
        Host = new HeadlessHost(() => GameScene.Build(), prefs: store);
        AudioOutput.device = Device;
        Prefs = store;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs { get; }
    public AudioRecordingDevice Device { get; } = new();

    /// <summary>The number the device will give the next voice it starts.</summary>
    public int NextVoice => Device.Log.Count(l => l.Contains(" play ")) + 1;

    /// <summary>The device's log lines from <paramref name="from"/> on.</summary>
    public List<string> LogFrom(int from) => Device.Log.Skip(from).ToList();

    public void Dispose() => SoundLibrary.Clear();
}
